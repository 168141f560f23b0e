using Parkline.Desktop.Input;
using Parkline.Desktop.Rendering;
using Parkline.Engine.Input;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Icons;
using Parkline.Game.Shell.Ads;

namespace Parkline.Desktop.Overlays;

/// <summary>
/// The local ad network on screen: it lets the network's clock run on real time every frame, and while
/// a card shows it holds the game, draws the card above everything and sends it the clicks and close keys.
/// Its words follow the player's text size.
/// </summary>
public sealed class AdCardOverlay(LocalAdNetwork network, TextScale textScale, FontFace regular, FontFace bold) : IOverlay
{
    /// <summary>The keys that close a card once it may be closed, as its close control does.</summary>
    public static readonly Key[] CloseKeys = [Key.Escape, Key.Enter];

    private const int CountdownTexts = 121;
    private static readonly CanvasRect Canvas = new(0f, 0f, RectTransform.CanvasWidth, RectTransform.CanvasHeight);
    private static readonly CanvasRect Screen = new(260f, 120f, 760f, 430f);
    private static readonly CanvasRect TitleBox = new(260f, 570f, 760f, 50f);
    private static readonly CanvasRect StatusBox = new(260f, 620f, 760f, 40f);
    private static readonly CanvasRect Badge = new(580f, 255f, 120f, 120f);
    private static readonly Color Backdrop = new(0.04f, 0.05f, 0.09f, 0.97f);
    private static readonly Color ScreenColor = new(0.16f, 0.2f, 0.32f);
    private static readonly Color Accent = new(1f, 0.78f, 0.25f);
    private static readonly Color StatusColor = new(0.8f, 0.84f, 0.92f);
    private readonly string[] rewardCountdowns = BuildCountdowns("Reward in {0} s");
    private readonly string[] skippableCountdowns = BuildCountdowns("Reward in {0} s - closing now skips it");
    private readonly string[] closeCountdowns = BuildCountdowns("You can close this in {0} s");
    private readonly string[] seconds = BuildCountdowns("{0}");
    private readonly DrawnLabel title = new(bold, 34f, Color.White);
    private readonly DrawnLabel status = new(regular, 24f, StatusColor);
    private readonly DrawnLabel closeCount = new(bold, 34f, new Color(1f, 1f, 1f, 0.7f));
    private readonly List<DrawnLabel> words = [];
    private bool pressedOnCard;

    public bool Blocking => network.IsShowing;

    public void Update(float realDelta, OverlayPointer pointer)
    {
        network.Advance(realDelta);
        // Only a press that began on the card: one held from before it showed (the tap that paused
        // the game and opened an interstitial) must not close it on its release.
        if (!network.IsShowing)
            pressedOnCard = false;
        else if (pointer.Pressed)
            pressedOnCard = true;
        if (network.IsShowing && pointer.Released && pressedOnCard)
            network.Click(pointer.Position);
        if (pointer.CloseKey)
            network.Close();
    }

    public static bool IsCloseKey(Key key) => Array.IndexOf(CloseKeys, key) >= 0;

    public void Draw(UiPainter painter)
    {
        if (network.Card is not { } card)
            return;
        painter.Panel(Canvas, Backdrop, 0f);
        painter.Panel(Screen, ScreenColor, 24f);
        painter.Icons.Draw(Icon.Video.Id(), Badge, Accent);
        var close = card.CloseButton;
        if (!card.CanClose)
        {
            // Until it may be closed, the close control is a dim ring counting the seconds down.
            painter.Panel(close, new Color(1f, 1f, 1f, 0.15f), close.Width / 2f);
        }
        else
        {
            // Closing before the end is allowed (it counts as skipped); the button brightens once the reward is earned.
            painter.Panel(close, card.WatchedToEnd ? Accent : new Color(1f, 1f, 1f, 0.35f), close.Width / 2f);
            painter.Icons.Draw(Icon.Close.Id(), Shrink(close, 0.5f), card.WatchedToEnd ? Backdrop.WithAlpha(1f) : Color.White);
        }
        var fitted = FitWords(card);
        for (var i = 0; i < fitted.Count; i++)
            fitted[i].Draw(painter);
    }

    /// <summary>The card's words, each fitted to its box at the player's text size: what <see cref="Draw"/> writes this frame.</summary>
    public IReadOnlyList<DrawnLabel> FitWords(LocalAdCard card)
    {
        words.Clear();
        title.Fit(card.Title, textScale.Factor, TitleBox);
        words.Add(title);
        status.Fit(StatusLine(card), textScale.Factor, StatusBox);
        words.Add(status);
        if (!card.CanClose)
        {
            closeCount.Fit(seconds[Whole(card.SecondsToClose)], textScale.Factor, card.CloseButton);
            words.Add(closeCount);
        }
        return words;
    }

    private string StatusLine(LocalAdCard card)
    {
        if (!card.CanClose)
            return card.Rewarding ? rewardCountdowns[Whole(card.SecondsLeft)] : closeCountdowns[Whole(card.SecondsToClose)];
        if (card.Rewarding && !card.WatchedToEnd)
            return skippableCountdowns[Whole(card.SecondsLeft)];
        return card.Rewarding ? "Thanks for watching - close the ad to go on (Esc)" : "Close the ad to go back to the game (Esc)";
    }

    private static int Whole(float seconds) => Math.Clamp((int)MathF.Ceiling(seconds), 0, CountdownTexts - 1);

    private static CanvasRect Shrink(CanvasRect rect, float scale) => new(
        rect.X + rect.Width * (1f - scale) / 2f, rect.Y + rect.Height * (1f - scale) / 2f, rect.Width * scale, rect.Height * scale);

    private static string[] BuildCountdowns(string format)
    {
        var texts = new string[CountdownTexts];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, i);
        return texts;
    }
}
