using System.Numerics;
using Parkline.Engine.Rendering;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// A mesh renderer as the world pass last saw it: where it stood, how it looked, how long it has stayed
/// so, and where its triangles sit in its group's resting batch while it rests.
/// </summary>
public sealed class TrackedSurface
{
    private Engine.Rendering.Color color;
    private Engine.Rendering.Color emission;
    private bool lit;
    private MeshShape shape;

    public MeshRenderer Renderer { get; private set; } = null!;

    public Matrix4x4 World { get; private set; }

    /// <summary>The batch it is drawn in, or -1 while it is not drawn at all.</summary>
    public int Group { get; private set; } = -1;

    /// <summary>The group whose resting batch it is built into, or -1 while it is gathered every frame instead.</summary>
    public int RestingGroup { get; internal set; } = -1;

    public bool Resting => RestingGroup >= 0;

    /// <summary>Frames in a row it has looked the same.</summary>
    internal int StillFrames { get; set; }

    internal long SeenFrame { get; set; }

    /// <summary>Its first index in the resting batch, and how many (three per triangle) it has there.</summary>
    public int First { get; set; }

    public int Count { get; set; }

    internal void Start(MeshRenderer renderer)
    {
        Renderer = renderer;
        Group = -1;
        RestingGroup = -1;
        First = Count = 0;
    }

    /// <summary>Takes this frame's look of the renderer; true when anything drawn differs from the last frame's.</summary>
    internal bool Take(int group)
    {
        var material = Renderer.Material;
        var world = Renderer.Transform.LocalToWorld;
        var same = group == Group && world == World && material.Color == color && material.Emission == emission
            && material.Lit == lit && Renderer.Shape == shape;
        Group = group;
        World = world;
        color = material.Color;
        emission = material.Emission;
        lit = material.Lit;
        shape = Renderer.Shape;
        return !same;
    }
}
