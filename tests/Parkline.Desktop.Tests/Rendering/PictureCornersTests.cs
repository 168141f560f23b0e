/*
 * Checks PictureCorners.AllOn, which tells whether one flat rectangle covers the whole picture.
 * Each case names a view, and the test turns that name into a camera matrix and a transform for
 * the rectangle.
 */
using System.Numerics;
using Parkline.Desktop.Rendering;

namespace Parkline.Desktop.Tests.Rendering;

public sealed class PictureCornersTests
{
    /// <summary>
    /// These texts are also the keys of the switch below. The orthographic case is its default arm,
    /// so a mistyped name would run as that view.
    /// </summary>
    public static TheoryData<string, bool> Views => new()
    {
        { "looking down on a wide ground", true },
        { "looking down on a ground smaller than the view", false },
        { "looking down from below the ground", false },
        { "looking at the horizon", false },
        { "looking down at a ground beyond the far plane", false },
        { "looking down at a wall", false },
        { "orthographic, down on a wide ground", true },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void TellsWhenOneFlatRectangleFillsThePicture(string view, bool fills)
    {
        // The small z keeps the line of sight from being parallel to the up vector, which would
        // leave the view without a sideways direction.
        var down = Matrix4x4.CreateLookAt(new Vector3(0f, 20f, 0.01f), Vector3.Zero, Vector3.UnitY);
        var perspective = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 16f / 9f, 0.3f, 200f);
        var ground = Matrix4x4.CreateScale(100f, 1f, 100f);
        // From 20 up, the 60 degree view spans about 23 by 41 on the ground, too much for the
        // scale of 10. The ground raised to 30 is behind the eye, the far plane at 15 ends short
        // of the ground, and the wall is seen edge on.
        var (viewProjection, plane) = view switch
        {
            "looking down on a wide ground" => (down * perspective, ground),
            "looking down on a ground smaller than the view" => (down * perspective, Matrix4x4.CreateScale(10f, 1f, 10f)),
            "looking down from below the ground" => (down * perspective, ground * Matrix4x4.CreateTranslation(0f, 30f, 0f)),
            "looking at the horizon" => (Matrix4x4.CreateLookAt(new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, -10f), Vector3.UnitY) * perspective, ground),
            "looking down at a ground beyond the far plane" => (down * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 16f / 9f, 0.3f, 15f), ground),
            "looking down at a wall" => (down * perspective, Matrix4x4.CreateScale(100f, 1f, 100f) * Matrix4x4.CreateRotationX(MathF.PI / 2f)),
            _ => (down * Matrix4x4.CreateOrthographic(32f, 18f, 0.3f, 200f), ground),
        };

        Assert.Equal(fills, new PictureCorners(viewProjection).AllOn(plane));
    }
}
