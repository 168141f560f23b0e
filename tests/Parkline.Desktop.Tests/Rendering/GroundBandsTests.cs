using System.Numerics;
using Parkline.Desktop.Rendering;

namespace Parkline.Desktop.Tests.Rendering;

public sealed class GroundBandsTests
{
    private const int Width = 1280;
    private const int Height = 720;

    // Asphalt's texels at its sharpest level, four levels in its chain.
    private const float TexelsPerUnit = 64f;
    private const int Levels = 4;

    [Fact]
    public void LookingStraightDown_TheWholePictureIsOneBand()
    {
        var bands = Cut(Camera(new Vector3(0f, 20f, 0f), Vector3.Zero, Vector3.UnitZ));

        var band = Assert.Single(bands);
        Assert.Equal(new GroundBand(0, Height, band.Level), band);
    }

    // Along the road the far ground, up the picture, reads coarser levels: the bands run from the top down, one after another, each
    // coarser than the one below it, and each at the level GL would pick at its rows.
    [Fact]
    public void AlongTheRoad_BandsCoverEveryRow_CoarserUpThePicture()
    {
        var viewProjection = Camera(new Vector3(0f, 8f, -10f), new Vector3(0f, 0f, 12f), Vector3.UnitY);
        Matrix4x4.Invert(viewProjection, out var unproject);

        var bands = Cut(viewProjection);

        Assert.True(bands.Length >= 3, $"{bands.Length} bands");
        Assert.Equal(0, bands[0].Top);
        Assert.Equal(Height, bands[^1].Bottom);
        for (var i = 1; i < bands.Length; i++)
        {
            Assert.Equal(bands[i - 1].Bottom, bands[i].Top);
            Assert.True(bands[i].Level < bands[i - 1].Level, $"band {i} at level {bands[i].Level} under level {bands[i - 1].Level}");
        }
        foreach (var band in bands)
        {
            var middle = (band.Top + band.Bottom) / 2f;
            var footprint = PatternLevels.GroundPerPixel(unproject, Width, Height, new Vector2(0f, 1f - 2f * middle / Height));
            Assert.Equal(PatternLevels.Choose(TexelsPerUnit * footprint, Levels), band.Level);
        }
    }

    // Above the horizon the picture sees no ground: those rows go with the band under them and leave no gap.
    [Fact]
    public void RowsThatSeeNoGround_JoinTheBandBelowThem()
    {
        var bands = Cut(Camera(new Vector3(0f, 3f, 0f), new Vector3(0f, 2.2f, 10f), Vector3.UnitY));

        Assert.Equal(0, bands[0].Top);
        Assert.Equal(Height, bands[^1].Bottom);
        Assert.Equal(Levels - 1, bands[0].Level);
    }

    private static GroundBand[] Cut(Matrix4x4 viewProjection)
    {
        var bands = new GroundBands();
        bands.Measure(viewProjection, Width, Height);
        var cut = new GroundBand[bands.MostBands];
        return cut[..bands.Cut(cut, TexelsPerUnit, Levels)];
    }

    private static Matrix4x4 Camera(Vector3 eye, Vector3 target, Vector3 up) =>
        Matrix4x4.CreateLookAt(eye, target, up) * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, Width / (float)Height, 0.3f, 500f);
}
