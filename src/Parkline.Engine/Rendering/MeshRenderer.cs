using Parkline.Engine.Core;
namespace Parkline.Engine.Rendering;

/// <summary>Draws a procedural shape with a material at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    public MeshShape Shape { get; set; } = MeshShape.Cube;

    public Material Material { get; set; } = new("Default", Color.Gray);

    public bool CastShadows { get; set; } = true;

    protected internal override void OnActivated() => GameObject.Scene.Rendering.Meshes.Add(this);

    protected internal override void OnDeactivated() => GameObject.Scene.Rendering.Meshes.Remove(this);
}
