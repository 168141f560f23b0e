using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Garage;

/// <summary>
/// Makes its camera the one that draws while its object is active: the other cameras are switched off
/// and switched back on when the stage goes away.
/// </summary>
public class StageCamera : Script
{
    private readonly List<Camera> paused = [];

    protected override void OnEnable()
    {
        var own = GetComponent<Camera>();
        foreach (var camera in FindObjectsOfType<Camera>())
        {
            if (camera != own && camera.Enabled)
            {
                camera.Enabled = false;
                paused.Add(camera);
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var camera in paused)
        {
            if (!camera.GameObject.IsDestroyed)
                camera.Enabled = true;
        }
        paused.Clear();
    }
}
