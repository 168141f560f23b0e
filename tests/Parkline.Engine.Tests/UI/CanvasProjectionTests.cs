using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Engine.Services;
using Parkline.Engine.UI;
using Parkline.Testing.Scenes;

namespace Parkline.Engine.Tests.UI;

public class CanvasProjectionTests
{
    // An orthographic camera at the origin sees 2 * 5 units high and 16/9 of that wide, so the
    // quarter points of that box land on the canvas's quarter points, whatever the picture's pixels.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    [InlineData(1920, 1080)]
    public void AWorldPoint_LandsOnTheSameCanvasPoint_AtAnyPictureSize(int width, int height)
    {
        var camera = OrthographicCamera();
        var screen = new ScreenState { Width = width, Height = height };

        var seen = CanvasProjection.TryWorldToCanvas(camera, new Vector3(5f * 16f / 9f / 2f, 2.5f, -10f), screen, out var point);

        Assert.True(seen);
        Assert.Equal(960f, point.X, 0.01f);
        Assert.Equal(180f, point.Y, 0.01f);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(-2000f)]
    public void APointBehindTheCamera_OrPastItsFarPlane_HasNoCanvasPoint(float z)
    {
        var camera = OrthographicCamera();

        Assert.False(CanvasProjection.TryWorldToCanvas(camera, new Vector3(0f, 0f, z), new ScreenState(), out _));
    }

    private static Camera OrthographicCamera()
    {
        Camera? camera = null;
        _ = new TestScene(_ =>
        {
            camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Orthographic = true;
        });
        return camera!;
    }
}
