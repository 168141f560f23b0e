using System.Numerics;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// The 3D surface shader: one directional light, a sky-tinted ambient, a soft highlight, glow, a
/// pattern mapped in world space (so a stretched plane keeps its tiles square) and linear fog.
/// </summary>
public sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform int lit;
        uniform float patternScale;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPosition;
        uniform int fogOn;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(worldNormal);
            vec3 a = abs(n);
            vec2 uv = (a.y >= a.x && a.y >= a.z) ? worldPosition.xz : (a.x >= a.z ? worldPosition.zy : worldPosition.xy);
            vec4 pattern = texture(texture0, uv * patternScale);
            vec3 base = colDiffuse.rgb * pattern.rgb;
            vec3 color = base;
            if (lit == 1)
            {
                float diffuse = max(dot(n, toLight), 0.0);
                vec3 toEye = normalize(viewPosition - worldPosition);
                float highlight = pow(max(dot(n, normalize(toLight + toEye)), 0.0), 48.0) * 0.25;
                vec3 sky = ambient * (0.8 + 0.2 * n.y);
                color = base * (sky + lightColor * diffuse) + lightColor * highlight * diffuse;
            }
            color += emission;
            if (fogOn == 1)
            {
                float distance = length(viewPosition - worldPosition);
                float clear = clamp((fogRange.y - distance) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                color = mix(fogColor, color, clear);
            }
            finalColor = vec4(color, colDiffuse.a * pattern.a);
        }
        """;

    private readonly int emission;
    private readonly int lit;
    private readonly int patternScale;
    private readonly int toLight;
    private readonly int lightColor;
    private readonly int ambient;
    private readonly int viewPosition;
    private readonly int fogOn;
    private readonly int fogColor;
    private readonly int fogRange;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException("The 3D shader did not compile; the GL driver needs OpenGL 3.3.");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        lit = Raylib.GetShaderLocation(Shader, "lit");
        patternScale = Raylib.GetShaderLocation(Shader, "patternScale");
        toLight = Raylib.GetShaderLocation(Shader, "toLight");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        fogOn = Raylib.GetShaderLocation(Shader, "fogOn");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
    }

    public Shader Shader { get; }

    /// <summary>Values that hold for a whole frame.</summary>
    public void SetFrame(Vector3 lightDirection, Vector3 light, Vector3 ambientLight, Vector3 eye, bool fog, Vector3 fogTint, Vector2 fogStartEnd)
    {
        Raylib.SetShaderValue(Shader, toLight, -lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, light, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, ambientLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogOn, fog ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, fogColor, fogTint, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogRange, fogStartEnd, ShaderUniformDataType.Vec2);
    }

    /// <summary>Values of one surface; DrawMesh sends the colour and texture from the material.</summary>
    public void SetSurface(Vector3 glow, bool isLit, float tilesPerUnit)
    {
        Raylib.SetShaderValue(Shader, emission, glow, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lit, isLit ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, patternScale, tilesPerUnit, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
