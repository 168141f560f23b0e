using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;

namespace Parkline.Engine.Rendering;

/// <summary>
/// A camera looking along its object's forward. Its projection is perspective or orthographic,
/// unless <see cref="ProjectionOverride"/> is set. Screen points are picture pixels, origin top left.
/// Projections map depth to 0 (near) .. 1 (far).
/// </summary>
public sealed class Camera : Behaviour
{
    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Color Background { get; set; } = new(0.55f, 0.75f, 0.92f);

    /// <summary>A projection that replaces the camera's own; the picture's shape then no longer changes it.</summary>
    public Matrix4x4? ProjectionOverride { get; set; }

    /// <summary>The main camera: the first live, enabled camera tagged "MainCamera", else the first live one, or null.</summary>
    public static Camera? Main => GameLoop.Running.Scenes.Active.Rendering.MainCamera();

    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAt(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);

    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        if (ProjectionOverride is { } custom)
            return custom;
        if (Orthographic)
            return Matrix4x4.CreateOrthographic(2f * OrthographicSize * aspect, 2f * OrthographicSize, NearClip, FarClip);
        return Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, aspect, NearClip, FarClip);
    }

    /// <summary>The ray from the camera through a picture pixel of a picture of the given size.</summary>
    public Ray ScreenPointToRay(Vector2 pixel, float screenWidth, float screenHeight)
    {
        Matrix4x4.Invert(ViewMatrix * ProjectionMatrix(screenWidth / screenHeight), out var toWorld);
        var x = 2f * pixel.X / screenWidth - 1f;
        var y = 1f - 2f * pixel.Y / screenHeight;
        var near = Unproject(new Vector3(x, y, 0f), toWorld);
        var far = Unproject(new Vector3(x, y, 1f), toWorld);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>The ray through a pixel of the running loop's picture.</summary>
    public Ray ScreenPointToRay(Vector2 pixel) =>
        ScreenPointToRay(pixel, GameLoop.Running.Screen.Width, GameLoop.Running.Screen.Height);

    /// <summary>Picture pixel (x, y) of a world point, and its depth (0 near .. 1 far; outside: behind or beyond).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix(screenWidth / screenHeight));
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3((ndc.X + 1f) * 0.5f * screenWidth, (1f - ndc.Y) * 0.5f * screenHeight, ndc.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) =>
        WorldToScreenPoint(world, GameLoop.Running.Screen.Width, GameLoop.Running.Screen.Height);

    protected internal override void OnActivated() => GameObject.Scene.Rendering.Cameras.Add(this);

    protected internal override void OnDeactivated() => GameObject.Scene.Rendering.Cameras.Remove(this);

    private static Vector3 Unproject(Vector3 ndc, Matrix4x4 toWorld)
    {
        var p = Vector4.Transform(new Vector4(ndc, 1f), toWorld);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
