using System.Numerics;

namespace Parkline.Game.Solving;

/// <summary>
/// Where a car is on each frame of a drive, from the release on: it holds its last pose once it has
/// parked or run out of path. <see cref="ParkedFrame"/> is the frame it parked on, or -1.
/// </summary>
internal sealed class Trajectory(Vector2[] positions, float[] headings, int parkedFrame, float frameTime)
{
    public int Frames => positions.Length;

    public int ParkedFrame { get; } = parkedFrame;

    public bool Parks => ParkedFrame >= 0;

    public float FrameTime { get; } = frameTime;

    /// <summary>Seconds from the release until the car stood still for good.</summary>
    public float Seconds => Frames * FrameTime;

    public Vector2 Position(int frame) => positions[Math.Min(frame, positions.Length - 1)];

    public float Heading(int frame) => headings[Math.Min(frame, headings.Length - 1)];

    public Footprint Body(int frame) => LevelLayout.Car(Position(frame), Heading(frame));

    /// <summary>True while the car is still on its way (it has neither parked nor come to its line's end).</summary>
    public bool Moving(int frame) => frame < positions.Length - 1;
}
