using System.Numerics;

namespace Parkline.Desktop.Rendering;

/// <summary>A stretch of the picture's rows, from its top row to the one below its last, that reads one level of a pattern.</summary>
public readonly record struct GroundBand(int Top, int Bottom, int Level);

/// <summary>
/// Where the ground's scale changes over the picture (the road seen along its length), its rows cut
/// into bands that each read the level GL would pick for them. Looking along a flat ground without
/// tilting sideways, a pixel covers the same ground all along its row, so a band of rows drawn at one
/// level looks as GL's own choice per pixel does, without software GL working that out per pixel.
/// </summary>
public sealed class GroundBands
{
    /// <summary>Rows measured together; a band's edge may sit this far from where GL would change level.</summary>
    public const int RowStep = 8;

    private float[] footprints = [];
    private int measured;
    private int height;

    /// <summary>Takes this frame's camera (the engine's view times projection) and picture size.</summary>
    public void Measure(Matrix4x4 viewProjection, int width, int pictureHeight)
    {
        height = pictureHeight;
        var inverted = Matrix4x4.Invert(viewProjection, out var unproject);
        measured = inverted && width > 0 && pictureHeight > 0 ? (pictureHeight + RowStep - 1) / RowStep : 0;
        if (footprints.Length < measured)
            footprints = new float[measured];
        for (var row = 0; row < measured; row++)
        {
            var y = Math.Min(row * RowStep + RowStep / 2f, pictureHeight - 0.5f);
            footprints[row] = PatternLevels.GroundPerPixel(unproject, width, pictureHeight, new Vector2(0f, 1f - 2f * y / pictureHeight));
        }
    }

    /// <summary>The most bands <see cref="Cut"/> can give for the last picture measured.</summary>
    public int MostBands => measured;

    /// <summary>
    /// Fills <paramref name="bands"/> from the top down for a pattern of <paramref name="texelsPerUnit"/>
    /// with <paramref name="levels"/> levels, and returns how many there are. Rows that see no ground
    /// (above the horizon) go with the band next to them: what they read does not show.
    /// </summary>
    public int Cut(Span<GroundBand> bands, float texelsPerUnit, int levels)
    {
        var count = 0;
        var level = 0;
        var seen = 0;
        while (seen < measured && float.IsNaN(footprints[seen]))
            seen++;
        if (seen < measured)
            level = PatternLevels.Choose(texelsPerUnit * footprints[seen], levels);
        for (var row = 0; row < measured; row++)
        {
            if (!float.IsNaN(footprints[row]))
                level = PatternLevels.Choose(texelsPerUnit * footprints[row], levels);
            var top = row * RowStep;
            var bottom = Math.Min(top + RowStep, height);
            if (count > 0 && bands[count - 1].Level == level)
                bands[count - 1] = bands[count - 1] with { Bottom = bottom };
            else
                bands[count++] = new GroundBand(top, bottom, level);
        }
        return count;
    }
}
