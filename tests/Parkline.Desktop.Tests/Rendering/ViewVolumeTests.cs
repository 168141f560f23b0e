/*
 * Checks ViewVolume.Sees with shapes set around one fixed camera, in sight and out of it.
 */
using System.Numerics;
using Parkline.Desktop.Rendering;

namespace Parkline.Desktop.Tests.Rendering;

public sealed class ViewVolumeTests
{
    // A camera at the origin looking down -Z with a 60 degree view, 16:9.
    private static readonly ViewVolume Volume = new(
        Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY)
        * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 16f / 9f, 0.3f, 500f));

    /// <summary>
    /// At 10 ahead the view reaches 10 * tan 30 * 16 / 9, about 10.3, to each side. A centre at x
    /// -19.5 or behind the eye is therefore out of view, and only the shape's size can make it
    /// seen.
    /// </summary>
    [Theory]
    [InlineData("ahead", 0f, 0f, -10f, 1f, true)]
    [InlineData("far ahead", 0f, 0f, -400f, 1f, true)]
    [InlineData("behind", 0f, 0f, 10f, 1f, false)]
    [InlineData("far to the left", -60f, 0f, -10f, 1f, false)]
    [InlineData("high above", 0f, 40f, -10f, 1f, false)]
    [InlineData("centre outside, corner inside the left edge", -19.5f, 0f, -10f, 8f, true)]
    [InlineData("a wide wall just behind the eye reaching into view", 0f, 0f, 1f, 10f, true)]
    public void LeavesOutOnlyShapesWhollyOutOfSight(string where, float x, float y, float z, float size, bool seen)
    {
        // Scaling comes first, so size does not multiply the position.
        var shape = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(x, y, z);

        Assert.True(Volume.Sees(shape) == seen, $"{where}: expected {(seen ? "seen" : "left out")}");
    }
}
