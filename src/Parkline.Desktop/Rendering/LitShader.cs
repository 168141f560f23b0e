using System.Numerics;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// The 3D surface shader: one directional light, a sky-tinted ambient, glow, a pattern mapped in
/// world space and linear fog.
/// </summary>
public sealed class LitShader : IDisposable
{
    // Lighting and fog are worked out per vertex: the shapes are flat-faced or finely divided, so it
    // looks the same as per pixel, and the pixel work stays one texture read, which software GL needs.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPosition;
        uniform int fogOn;
        uniform vec2 fogRange;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 tint;
        out vec3 glow;
        out float tiles;
        out vec3 lighting;
        out float clearness;
        void main()
        {
            // Batched geometry arrives in world space; colour, glow, tiling and the lit flag ride on each vertex.
            worldPosition = vertexPosition;
            worldNormal = vertexNormal;
            tint = vertexColor;
            glow = vertexTangent.rgb;
            tiles = vertexTexCoord.x;
            lighting = vec3(1.0);
            if (vertexTexCoord.y > 0.5)
            {
                float diffuse = max(dot(worldNormal, toLight), 0.0);
                lighting = ambient * (0.8 + 0.2 * worldNormal.y) + lightColor * diffuse;
            }
            clearness = 1.0;
            if (fogOn == 1)
            {
                float distance = length(viewPosition - worldPosition);
                clearness = clamp((fogRange.y - distance) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            }
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 tint;
        in vec3 glow;
        in float tiles;
        in vec3 lighting;
        in float clearness;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        uniform vec4 veil;
        out vec4 finalColor;
        void main()
        {
            // World-space mapping keeps a pattern's tiles square however the shape is stretched.
            vec3 a = abs(worldNormal);
            vec2 uv = (a.y >= a.x && a.y >= a.z) ? worldPosition.xz : (a.x >= a.z ? worldPosition.zy : worldPosition.xy);
            vec4 pattern = texture(texture0, uv * tiles);
            vec3 color = tint.rgb * pattern.rgb * lighting + glow;
            finalColor = vec4(mix(mix(fogColor, color, clearness), veil.rgb, veil.a), tint.a * pattern.a);
        }
        """;

    private readonly int toLight;
    private readonly int lightColor;
    private readonly int ambient;
    private readonly int viewPosition;
    private readonly int fogOn;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int veil;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException("The 3D shader did not compile; the GL driver needs OpenGL 3.3.");
        toLight = Raylib.GetShaderLocation(Shader, "toLight");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        fogOn = Raylib.GetShaderLocation(Shader, "fogOn");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        veil = Raylib.GetShaderLocation(Shader, "veil");
    }

    public Shader Shader { get; }

    /// <summary>Values that hold for a whole frame; <paramref name="veilTint"/> is mixed over every surface by its alpha.</summary>
    public void SetFrame(Vector3 lightDirection, Vector3 light, Vector3 ambientLight, Vector3 eye, bool fog, Vector3 fogTint, Vector2 fogStartEnd,
        Vector4 veilTint)
    {
        Raylib.SetShaderValue(Shader, toLight, -lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, light, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, ambientLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogOn, fog ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, fogColor, fogTint, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogRange, fogStartEnd, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, veil, veilTint, ShaderUniformDataType.Vec4);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
