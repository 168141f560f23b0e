using System.Numerics;
using Parkline.Engine.Core;

namespace Parkline.Engine.Rendering;

/// <summary>A polyline drawn through world points, <see cref="Width"/> wide, lying on the ground.</summary>
public sealed class LineRenderer : Behaviour
{
    private Vector3[] positions = new Vector3[64];

    public int PositionCount
    {
        get;
        set
        {
            if (value > positions.Length)
                Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            field = Math.Max(value, 0);
        }
    }

    public float Width { get; set; } = 0.25f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Height above each point at which the line is drawn, so it does not fight the ground.</summary>
    public float Lift { get; set; } = 0.03f;

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)PositionCount)
            throw new ArgumentOutOfRangeException(nameof(index));
        positions[index] = position;
    }

    /// <summary>Sets the vertex count to the list's length and copies its points, in order.</summary>
    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        PositionCount = points.Count;
        for (var i = 0; i < points.Count; i++)
            positions[i] = points[i];
    }

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, PositionCount);

    protected internal override void OnActivated() => GameObject.Scene.Rendering.Lines.Add(this);

    protected internal override void OnDeactivated() => GameObject.Scene.Rendering.Lines.Remove(this);
}
