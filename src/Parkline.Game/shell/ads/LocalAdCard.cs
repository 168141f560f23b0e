using Parkline.Engine;

namespace Parkline.Game;

/// <summary>
/// The full-screen card the local ad network shows, on the 1280x720 canvas: a title, a countdown
/// for a video, and a close button. The host draws it above everything.
/// </summary>
public sealed class LocalAdCard
{
    internal LocalAdCard(string title, float seconds, Action<bool> closed)
    {
        Title = title;
        SecondsLeft = seconds;
        Closed = closed;
    }

    public string Title { get; }

    /// <summary>Seconds of video left to watch; 0 for an interstitial, or once the video has run to its end.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>True once there is nothing left to watch: closing now counts as watched to the end.</summary>
    public bool WatchedToEnd => SecondsLeft <= 0f;

    /// <summary>Where the close button sits, top right of the canvas.</summary>
    public CanvasRect CloseButton { get; } = new(RectTransform.CanvasWidth - 96f, 24f, 72f, 72f);

    internal Action<bool> Closed { get; }

    internal void Advance(float seconds) => SecondsLeft = MathF.Max(0f, SecondsLeft - seconds);
}
