namespace Parkline.Engine.Loop;

/// <summary>Yielded by a routine: go on after this frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
