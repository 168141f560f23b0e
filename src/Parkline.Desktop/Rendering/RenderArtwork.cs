using Parkline.Game.Content;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// The pictures the renderer starts from, worked out on worker threads while the window opens: the
/// fonts rasterised into the UI atlas, and the surface patterns, each with its mip levels. The window's
/// thread then only uploads them. A font that is missing or unreadable surfaces where the atlas is
/// waited for, as the exception the font threw.
/// </summary>
public sealed class RenderArtwork
{
    private readonly Task<UiAtlas> atlas;
    private readonly Task<MipChain[]> patterns;

    private RenderArtwork(string assetsDirectory)
    {
        atlas = Task.Run(() => RasteriseFonts(assetsDirectory));
        patterns = Task.Run(MakePatterns);
    }

    /// <summary>Starts the work; the results are waited for when first asked for.</summary>
    public static RenderArtwork Prepare(string assetsDirectory) => new(assetsDirectory);

    /// <summary>The UI atlas laid out with both fonts, not yet uploaded; waits for it.</summary>
    public UiAtlas Atlas() => atlas.GetAwaiter().GetResult();

    /// <summary>The patterns in <see cref="PatternImages.Known"/> order, not yet uploaded; waits for them.</summary>
    public MipChain[] Patterns() => patterns.GetAwaiter().GetResult();

    /// <summary>Gives back the pattern pixels that were made but never uploaded.</summary>
    public void Release()
    {
        if (patterns.IsCompletedSuccessfully)
        {
            foreach (var chain in patterns.Result)
                chain.Dispose();
        }
    }

    private static UiAtlas RasteriseFonts(string assetsDirectory)
    {
        var regular = new FontFace(FontFile.PathOf(assetsDirectory, FontFile.Regular));
        try
        {
            var bold = new FontFace(FontFile.PathOf(assetsDirectory, FontFile.Bold));
            try
            {
                return new UiAtlas(regular, bold);
            }
            catch
            {
                bold.Dispose();
                throw;
            }
        }
        catch
        {
            regular.Dispose();
            throw;
        }
    }

    private static MipChain[] MakePatterns() =>
        [.. PatternImages.Known.Select(pattern => MipChain.Of(PatternImages.Create(pattern.Name), PatternImages.Size, PatternImages.Size, 4))];
}
