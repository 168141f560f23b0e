namespace Parkline.Game.Generation;

/// <summary>
/// The named lines every generated layout is drawn on: cars start in a row near the camera and drive up
/// the screen (-z) through a band of fences to a row of bays at the back.
/// </summary>
internal static class LotLines
{
    /// <summary>The inner edge of the kerbs, where a fence meets the lot's side.</summary>
    public const float KerbX = 11.7f;
    public const float KerbZ = 6.7f;

    public const float StartZ = 4.6f;

    /// <summary>A car's first point, a car length up from its place: delay loops are driven from here.</summary>
    public const float SetOffZ = 3.6f;

    /// <summary>The band the fences and the routes through their gates use.</summary>
    public const float BandTop = 3.0f;
    public const float BandBottom = -1.9f;

    /// <summary>Where a route lines up in front of its bay, then drives in.</summary>
    public const float BayFrontZ = -2.4f;
    public const float BayZ = -4.5f;
    public const float BayDeepZ = -5.4f;

    /// <summary>Space kept between pieces of a fence: plainly closed to the eye.</summary>
    public const float ClosedSlot = 0.3f;

    /// <summary>The narrowest opening a car is sent through: its width and room for a loose hand.</summary>
    public const float NarrowestGate = 2.4f;

    /// <summary>Start places lie within this distance of the middle, on a grid of <see cref="StartStep"/>; two cars stand at least <see cref="StartSpacing"/> apart.</summary>
    public const float StartReach = 9f;
    public const float StartStep = 0.2f;

    public const float StartSpacing = 4.2f;

    public static readonly float[] BaySlots = [-9f, -5.4f, -1.8f, 1.8f, 5.4f, 9f];

    /// <summary>Gate centres of a fence; gates of one fence are never neighbours in this list.</summary>
    public static readonly float[] GateSlots = [-7.2f, -3.6f, 0f, 3.6f, 7.2f];
}
