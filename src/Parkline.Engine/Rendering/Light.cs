/*
 * Carries a light's colour and strength, and is listed in its scene's rendering lights from
 * activation until deactivation.
 */
using Parkline.Engine.Core;
namespace Parkline.Engine.Rendering;

/// <summary>A directional light shining along its object's forward.</summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    protected internal override void OnActivated() => GameObject.Scene.Rendering.Lights.Add(this);

    /// <summary>
    /// Pairs with the Add in OnActivated; without it the list would keep a deactivated light.
    /// </summary>
    protected internal override void OnDeactivated() => GameObject.Scene.Rendering.Lights.Remove(this);
}
