using Parkline.Engine.UI;

namespace Parkline.Game.Shell.Ads;

/// <summary>
/// The full-screen card the local ad network shows, on the 1280x720 canvas: a title in the player's
/// words, a countdown for a video, and a close button. The host draws it above everything.
/// </summary>
public sealed class LocalAdCard
{
    public const string BreakTitle = "Short break";
    public const string RewardTitle = "Watch to the end for your reward";

    internal LocalAdCard(string title, string placement, bool rewarding, float seconds, float closeAfter, Action<bool> closed)
    {
        Title = title;
        Placement = placement;
        Rewarding = rewarding;
        SecondsLeft = seconds;
        SecondsToClose = closeAfter;
        Closed = closed;
    }

    /// <summary>What the player reads: "Short break", or what watching gets them ("Watch to get +10 coins").</summary>
    public string Title { get; }

    /// <summary>The placement or unit identifier the card was shown for; it goes to the log, not on screen.</summary>
    public string Placement { get; }

    /// <summary>True when watching to the end earns something; a break only counts down to going on.</summary>
    public bool Rewarding { get; }

    /// <summary>Seconds of video left to watch; 0 for an interstitial, or once the video has run to its end.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>True once there is nothing left to watch: closing now counts as watched to the end.</summary>
    public bool WatchedToEnd => SecondsLeft <= 0f;

    /// <summary>Seconds until the card may be closed; 0 from then on.</summary>
    public float SecondsToClose { get; private set; }

    public bool CanClose => SecondsToClose <= 0f;

    /// <summary>Where the close button sits, top right of the canvas.</summary>
    public CanvasRect CloseButton { get; } = new(RectTransform.CanvasWidth - 96f, 24f, 72f, 72f);

    internal Action<bool> Closed { get; }

    internal void Advance(float seconds)
    {
        SecondsLeft = MathF.Max(0f, SecondsLeft - seconds);
        SecondsToClose = MathF.Max(0f, SecondsToClose - seconds);
    }
}
