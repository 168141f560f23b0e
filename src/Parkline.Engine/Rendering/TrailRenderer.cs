using System.Numerics;
using Parkline.Engine.Core;

namespace Parkline.Engine.Rendering;

/// <summary>
/// A fading ribbon behind a moving object: it records its object's position as it moves and lets
/// each point fade out over <see cref="Time"/> seconds of game time. The points live in a fixed ring,
/// so a trail costs no allocation while it runs.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    private const float MinSpacing = 0.1f;
    private readonly Vector3[] points = new Vector3[128];
    private readonly float[] ages = new float[128];
    private int first;

    public float Time { get; set; } = 0.6f;

    public float Width { get; set; } = 0.3f;

    public Color Color { get; set; } = Color.White;

    /// <summary>While false the trail records no new points; the old ones still fade.</summary>
    public bool Emitting { get; set; } = true;

    public int Count { get; private set; }

    /// <summary>Point i, oldest first, with its fade (1 new .. 0 gone).</summary>
    public (Vector3 Point, float Fade) GetPoint(int i)
    {
        var slot = (first + i) % points.Length;
        return (points[slot], Time <= 0f ? 0f : 1f - ages[slot] / Time);
    }

    public void Clear()
    {
        Count = 0;
        first = 0;
    }

    internal void Step(float dt)
    {
        for (var i = 0; i < Count; i++)
            ages[(first + i) % points.Length] += dt;
        while (Count > 0 && ages[first] >= Time)
        {
            first = (first + 1) % points.Length;
            Count--;
        }
        if (!Emitting || !IsActiveAndEnabled)
            return;
        var here = Transform.Position;
        if (Count > 0 && Vector3.DistanceSquared(here, points[(first + Count - 1) % points.Length]) < MinSpacing * MinSpacing)
            return;
        if (Count == points.Length)
        {
            first = (first + 1) % points.Length;
            Count--;
        }
        var slot = (first + Count) % points.Length;
        points[slot] = here;
        ages[slot] = 0f;
        Count++;
    }

    protected internal override void OnActivated() => GameObject.Scene.Rendering.Trails.Add(this);

    protected internal override void OnDeactivated()
    {
        GameObject.Scene.Rendering.Trails.Remove(this);
        Clear();
    }
}
