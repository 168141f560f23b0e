namespace Parkline.Engine.Loop;

/// <summary>Yielded by a routine: go on after this many seconds of game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
