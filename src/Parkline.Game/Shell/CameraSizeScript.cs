using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Shell;

/// <summary>Gives the main camera a fixed orthographic view, so the picture's shape never changes what is seen.</summary>
public class CameraSizeScript : Script
{
    public float orthographicSize = 5f;
    public float aspect = 1.33333f;

    protected override void OnEnable()
    {
        var main = Camera.Main;
        if (main is null)
            return;
        var own = GetComponent<Camera>() ?? main;
        var halfWidth = orthographicSize * aspect;
        main.ProjectionOverride = Matrix4x4.CreateOrthographicOffCenter(
            -halfWidth, halfWidth, -orthographicSize, orthographicSize, own.NearClip, own.FarClip);
    }
}
