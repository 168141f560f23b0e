using System.Numerics;
using Parkline.Desktop.Rendering;

namespace Parkline.Desktop.Tests.Rendering;

public sealed class PatternLevelsTests
{
    private const float Fov = MathF.PI / 3f;

    // As GL rounds to the nearest level: halfway in log2 goes up, and the chain's last level is as far as it goes.
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(1f, 0)]
    [InlineData(1.4f, 0)]
    [InlineData(1.5f, 1)]
    [InlineData(2.9f, 2)]
    [InlineData(6f, 3)]
    [InlineData(100f, 3)]
    [InlineData(float.NaN, 0)]
    public void Choose_TakesTheLevelNearestOneTexelAPixel(float texelsPerPixel, int level) =>
        Assert.Equal(level, PatternLevels.Choose(texelsPerPixel, levels: 4));

    [Fact]
    public void LookingStraightDown_OneLevelServes_AndAPixelCoversThePictureHeightOfGroundOverItsPixels()
    {
        var height = 12f;
        var viewProjection = Camera(new Vector3(0f, height, 0f), Vector3.Zero, Vector3.UnitZ);

        var footprint = PatternLevels.EvenGroundPerPixel(viewProjection, 1280, 720);

        Assert.Equal(2f * height * MathF.Tan(Fov / 2f) / 720f, footprint, 1e-4f);
    }

    // The lot's camera leans a little: one level serves, and a pixel covers more than it would straight down from the same height.
    [Fact]
    public void OverTheLotFromALittleSlant_OneLevelServes()
    {
        var viewProjection = Camera(new Vector3(0f, 20f, -6f), Vector3.Zero, Vector3.UnitY);

        var footprint = PatternLevels.EvenGroundPerPixel(viewProjection, 1280, 720);

        Assert.InRange(footprint, 2f * 20f * MathF.Tan(Fov / 2f) / 720f, 2f * 24f * MathF.Tan(Fov / 2f) / 720f);
    }

    // Along a road from behind and above, as the bus run looks, the far ground is many times smaller than the near: GL picks per pixel.
    [Theory]
    [InlineData(0f, 8f, -10f, 0f, 0f, 12f)]
    [InlineData(0f, 5f, 0f, 0f, 10f, 20f)]
    [InlineData(0f, 5f, 0f, 0f, 5f, 20f)]
    [InlineData(0f, -1f, 0f, 0f, -6f, 20f)]
    public void AlongTheRoad_OrWhereThePictureSeesNoGround_NoOneLevel(float eyeX, float eyeY, float eyeZ, float atX, float atY, float atZ)
    {
        var viewProjection = Camera(new Vector3(eyeX, eyeY, eyeZ), new Vector3(atX, atY, atZ), Vector3.UnitY);

        Assert.True(float.IsNaN(PatternLevels.EvenGroundPerPixel(viewProjection, 1280, 720)));
    }

    private static Matrix4x4 Camera(Vector3 eye, Vector3 target, Vector3 up) =>
        Matrix4x4.CreateLookAt(eye, target, up) * Matrix4x4.CreatePerspectiveFieldOfView(Fov, 1280f / 720f, 0.3f, 500f);
}
