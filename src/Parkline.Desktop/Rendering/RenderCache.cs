using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Every native drawing resource of the program, made once and freed together: the world's shader,
/// the shapes' geometry, the pattern and shadow textures and the fonts. The shapes and the
/// patterns wait for the first world drawn: the loading screen, the first frame, needs only the fonts.
/// Their pixels come from a <see cref="RenderArtwork"/>, worked out while the window opened.
/// </summary>
public sealed class RenderCache : IDisposable
{
    /// <summary>A pattern's level as GL picks it for each pixel, not one for the whole picture.</summary>
    public const int PerPixel = -1;

    private readonly Dictionary<string, int> patternSlots = new(StringComparer.Ordinal);
    private readonly float[] tilesPerUnit;
    private readonly RenderArtwork artwork;
    private Texture2D[]? patterns;
    private int[] patternLevels = [];
    private ShapeGeometry? shapes;
    private readonly List<IDisposable> owned = [];
    private readonly Texture2D uiAtlas;
    private bool disposed;

    /// <summary>Uploads what the first frame needs; a font the artwork could not read throws here.</summary>
    public RenderCache(RenderArtwork artwork)
    {
        this.artwork = artwork;
        try
        {
            Shader = Own(new LitShader());
            LevelShader = Own(new LitShader(LitShader.Variant.Level));
            PlainShader = Own(new LitShader(LitShader.Variant.Plain));
            var atlas = artwork.Atlas();
            Regular = Own(atlas.Regular);
            Bold = Own(atlas.Bold);
            uiAtlas = atlas.Upload();
            Shadow = Texture(Raylib.GenImageGradientRadial(64, 64, 0f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0)), TextureFilter.Bilinear);
            tilesPerUnit = new float[PatternImages.Known.Length + 1];
            tilesPerUnit[0] = 1f;
            for (var i = 0; i < PatternImages.Known.Length; i++)
            {
                patternSlots[PatternImages.Known[i].Name] = i + 1;
                tilesPerUnit[i + 1] = PatternImages.Known[i].TilesPerUnit;
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public LitShader Shader { get; }

    /// <summary>The world's shader for surfaces that face up, which the grounds do.</summary>
    public LitShader LevelShader { get; }

    /// <summary>The world's shader for surfaces without a pattern (slot 0).</summary>
    public LitShader PlainShader { get; }

    public ShapeGeometry Shapes => shapes ??= new ShapeGeometry();

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    /// <summary>A soft round blob, white in the middle and clear at the rim, tinted when drawn.</summary>
    public Texture2D Shadow { get; }

    /// <summary>How many pattern slots there are; slot 0 is plain (a white texture).</summary>
    public int PatternCount => tilesPerUnit.Length;

    /// <summary>The slot of a pattern by name; 0 (plain) for none or an unknown name.</summary>
    public int PatternSlot(string? name) => name is not null && patternSlots.TryGetValue(name, out var slot) ? slot : 0;

    public bool HasPattern(string name) => patternSlots.ContainsKey(name);

    public Texture2D PatternTexture(int slot) => (patterns ??= LoadPatterns())[slot];

    public float TilesPerUnit(int slot) => tilesPerUnit[slot];

    /// <summary>
    /// Makes each pattern read the one level of its chain that suits a pixel covering
    /// <paramref name="groundPerPixel"/> world units; NaN lets GL pick a level per pixel (see <see cref="PatternLevels"/>).
    /// </summary>
    public void FitPatterns(float groundPerPixel)
    {
        for (var slot = 1; slot < PatternCount; slot++)
            SetPatternLevel(slot, float.IsNaN(groundPerPixel) ? PerPixel : PatternLevels.Choose(TexelsPerUnit(slot) * groundPerPixel, PatternTexture(slot).Mipmaps));
    }

    /// <summary>How many of the slot's pattern's texels fit in one world unit at its sharpest level.</summary>
    public float TexelsPerUnit(int slot) => tilesPerUnit[slot] * PatternTexture(slot).Width;

    /// <summary>Makes the slot's pattern read only <paramref name="level"/> of its chain, or with <see cref="PerPixel"/> the level GL picks per pixel.</summary>
    public void SetPatternLevel(int slot, int level)
    {
        var texture = PatternTexture(slot);
        if (slot == 0 || level == patternLevels[slot])
            return;
        patternLevels[slot] = level;
        Rlgl.EnableTexture(texture.Id);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, level == PerPixel ? Gl.LinearMipmapNearest : Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureBaseLevel, level == PerPixel ? 0 : level);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMaxLevel, level == PerPixel ? texture.Mipmaps - 1 : level);
        Rlgl.DisableTexture();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        foreach (var texture in patterns ?? [])
            Raylib.UnloadTexture(texture);
        artwork.Release();
        if (Shadow.Id != 0)
            Raylib.UnloadTexture(Shadow);
        for (var i = owned.Count - 1; i >= 0; i--)
            owned[i].Dispose();
        if (uiAtlas.Id != 0)
            Raylib.UnloadTexture(uiAtlas);
    }

    private T Own<T>(T resource) where T : IDisposable
    {
        owned.Add(resource);
        return resource;
    }

    private Texture2D[] LoadPatterns()
    {
        var chains = artwork.Patterns();
        var textures = new Texture2D[chains.Length + 1];
        textures[0] = Texture(Raylib.GenImageColor(4, 4, Color.White), TextureFilter.Point);
        for (var i = 0; i < chains.Length; i++)
        {
            // From the nearest level only: blending two levels doubles a world pixel's texture reads on
            // software GL, and at the game's camera angles the step between levels does not show.
            textures[i + 1] = chains[i].Upload(TextureWrap.Repeat, TextureFilter.Bilinear);
        }
        patternLevels = new int[textures.Length];
        Array.Fill(patternLevels, PerPixel);
        return textures;
    }

    private static Texture2D Texture(Image image, TextureFilter filter)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, filter);
        return texture;
    }
}
