using System.Numerics;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// The 3D surface shader: one directional light, a sky-tinted ambient, glow, a pattern mapped in
/// world space and linear fog. Its level variant is for surfaces that face up (the grounds, which
/// fill most of the picture): their pattern is always mapped from above, so the pixels need neither
/// the facing nor the choice of mapping, and software GL hands fewer values from corners to pixels.
/// Its plain variant is for surfaces without a pattern, most of the solids: their pixels read no
/// texture and need no mapping at all.
/// </summary>
public sealed class LitShader : IDisposable
{
    // Lighting, fog and the veil are worked out per vertex and folded into one multiply and one add
    // per pixel: the shapes are flat-faced or finely divided, so it looks the same as per pixel, and
    // software GL pays per pixel and per value handed from corners to pixels.
    private const string VertexSource = """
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
        uniform vec3 fogColor;
        uniform vec4 veil;
        #if defined(LEVEL)
        out vec2 uv;
        #elif !defined(PLAIN)
        out vec3 mapped;
        out vec3 facing;
        #endif
        out vec4 shade;
        out vec3 base;
        void main()
        {
            // Batched geometry arrives in world space; colour, glow, tiling and the lit flag ride on each vertex.
        #if defined(LEVEL)
            uv = (vertexPosition * vertexTexCoord.x).xz;
        #elif !defined(PLAIN)
            mapped = vertexPosition * vertexTexCoord.x;
            facing = vertexNormal;
        #endif
            vec3 lighting = vec3(1.0);
            if (vertexTexCoord.y > 0.5)
            {
                float diffuse = max(dot(vertexNormal, toLight), 0.0);
                lighting = ambient * (0.8 + 0.2 * vertexNormal.y) + lightColor * diffuse;
            }
            float clearness = 1.0;
            if (fogOn == 1)
            {
                float distance = length(viewPosition - vertexPosition);
                clearness = clamp((fogRange.y - distance) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            }
            // mix(mix(fog, colour * pattern + glow, clearness), veil, veil.a), split into what multiplies the pattern and what is added.
            float kept = clearness * (1.0 - veil.a);
            shade = vec4(vertexColor.rgb * lighting * kept, vertexColor.a);
            base = vertexTangent.rgb * kept + fogColor * (1.0 - clearness) * (1.0 - veil.a) + veil.rgb * veil.a;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #if defined(LEVEL)
        in vec2 uv;
        #elif !defined(PLAIN)
        in vec3 mapped;
        in vec3 facing;
        #endif
        in vec4 shade;
        in vec3 base;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
        #if defined(PLAIN)
            finalColor = vec4(shade.rgb + base, shade.a);
        #else
            // World-space mapping keeps a pattern's tiles square however the shape is stretched.
        #if !defined(LEVEL)
            vec3 a = abs(facing);
            vec2 uv = (a.y >= a.x && a.y >= a.z) ? mapped.xz : (a.x >= a.z ? mapped.zy : mapped.xy);
        #endif
            vec4 pattern = texture(texture0, uv);
            finalColor = vec4(shade.rgb * pattern.rgb + base, shade.a * pattern.a);
        #endif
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

    /// <summary>The general shader, the one for surfaces that face up, or the one for surfaces without a pattern.</summary>
    public LitShader(Variant variant = Variant.General)
    {
        var header = "#version 330\n" + variant switch
        {
            Variant.Level => "#define LEVEL\n",
            Variant.Plain => "#define PLAIN\n",
            _ => "",
        };
        Shader = Raylib.LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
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

    public enum Variant
    {
        General,
        Level,
        Plain,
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
