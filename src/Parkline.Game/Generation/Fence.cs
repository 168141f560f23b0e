namespace Parkline.Game.Generation;

/// <summary>An opening of a fence, centred on <see cref="X"/>.</summary>
internal sealed record Gate(float X, float Width)
{
    public float Left => X - Width / 2f;
    public float Right => X + Width / 2f;
}

/// <summary>
/// A row of obstacles across the whole lot at <see cref="Z"/>, open only at its gates. A fence with
/// <see cref="Lanes"/> has cone lanes leading into its gates; a <see cref="Plugged"/> gate is filled
/// with magic boxes that only the bulldozer may push away.
/// </summary>
internal sealed record Fence(FenceKind Kind, float Z, IReadOnlyList<Gate> Gates, bool Lanes, Gate? Plugged)
{
    /// <summary>How far the cone lanes reach before and after the fence's line.</summary>
    public const float LaneReach = 1.75f;

    public float HalfDepth => Lanes ? LaneReach : Kind.HalfDepth;

    public float PassOffset => HalfDepth + 0.6f;

    public float EntryZ => Z + PassOffset;

    public float ExitZ => Z - PassOffset;
}
