/*
 * Opens a window, draws the same scene for a given number of frames and prints figures about
 * itself as lines of text. Run stores a wall-clock sample and a CPU reading for each frame, then
 * reduces them to a median and a per-frame mean once the loop ends. Report writes each figure in
 * the shape that WindowRun.Parse reads back. The GL resources live between InitWindow and
 * CloseWindow.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Parkline.Bench.Window;

/// <summary>
/// The yardstick for the game's frames: a bare Raylib-cs program that clears, draws 200 lit cubes and
/// 40 lines of text in a window opened as the game opens its own. Run in its own process
/// (<c>Parkline.Bench bare-frame WxH FRAMES</c>); it prints its first frame, its median frame time and
/// its CPU time per frame, all threads.
/// </summary>
internal static class BareFrame
{
    public const string Command = "bare-frame";
    private const int WarmUpFrames = 10;

    /// <summary>
    /// The attribute and uniform names are raylib's defaults, so DrawMesh fills them without
    /// locations being set. Light runs from 0.35 on faces turned away to 1.0 on faces towards the
    /// light.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 colDiffuse;
        out vec4 shade;
        void main()
        {
            vec3 normal = normalize(mat3(matModel) * vertexNormal);
            float light = 0.35 + 0.65 * max(dot(normal, normalize(vec3(0.4, 1.0, 0.3))), 0.0);
            shade = vec4(colDiffuse.rgb * light, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 shade;
        out vec4 finalColor;
        void main() { finalColor = shade; }
        """;

    public static unsafe int Run(string size, int frames)
    {
        var parts = size.Split('x');
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags when the window is created, so they must come before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture), "bare frame");
        var cube = Raylib.GenMeshCube(1f, 1f, 1f);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        var camera = new Camera3D(new Vector3(0f, 18f, 22f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
        var samples = new double[frames];
        // Cumulative process CPU time at each frame's end; with 480 frames the figure is entry 479
        // minus entry 240, over 239 frames.
        var processor = new TimeSpan[frames];
        var last = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(120, 170, 220, 255));
            Raylib.BeginMode3D(camera);
            for (var i = 0; i < 200; i++)
            {
                // Twenty columns by ten rows, centred on the origin: i = 57 gives x = 7.5 and z =
                // -5.
                var x = i % 20 - 9.5f;
                var z = i / 20 * 2f - 9f;
                material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color((byte)(60 + i % 7 * 25), (byte)(90 + i % 5 * 30), (byte)(200 - i % 3 * 40), (byte)255);
                var spin = Matrix4x4.CreateRotationY(frame * 0.02f + i);
                // System.Numerics keeps translation in the last row and raylib in the last column,
                // hence the transpose.
                Raylib.DrawMesh(cube, material, Matrix4x4.Transpose(spin * Matrix4x4.CreateTranslation(x, 0.5f, z)));
            }
            Raylib.EndMode3D();
            for (var line = 0; line < 40; line++)
                Raylib.DrawText("The quick brown fox jumps over the lazy dog 0123456789", 12, 8 + line * 17, 16, Color.Black);
            Raylib.EndDrawing();
            // Taken after EndDrawing, so a sample includes the buffer swap and any wait for vsync.
            var now = Stopwatch.GetTimestamp();
            samples[frame] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            processor[frame] = Environment.CpuUsage.TotalTime;
            last = now;
            if (frame == 0)
                Report("bare.first-frame", (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds);
        }
        // Drops the first ten samples, so frames must be greater than ten.
        Report("frame.median", Median(samples.AsSpan(WarmUpFrames)));
        // Over the later half, as the game reports its own.
        Report("frame.cpu", (processor[frames - 1] - processor[frames / 2]).TotalMilliseconds / (frames - 1 - frames / 2));
        Raylib.UnloadShader(material.Shader);
        Raylib.UnloadMesh(cube);
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// Sorts a copy, leaving the caller's samples in order; an even count yields the upper middle
    /// value, index 2 of 4.
    /// </summary>
    public static double Median(ReadOnlySpan<double> samples)
    {
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    /// <summary>
    /// The invariant culture keeps the decimal point that Parse expects, and a name containing a
    /// space would be skipped there.
    /// </summary>
    private static void Report(string name, double milliseconds) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {milliseconds:0.00} ms"));
}
