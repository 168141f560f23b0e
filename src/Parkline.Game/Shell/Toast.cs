using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.UI;
using Parkline.Game.Icons;

namespace Parkline.Game.Shell;

/// <summary>
/// A short line at the top of the picture that says whether something worked ("Saved Image3.png", "Could
/// not open the browser"), with an icon for what it is about, then goes away by itself. It counts real
/// time, so it also goes away while the game is paused.
/// </summary>
public class Toast : Script
{
    public const float Seconds = 2.5f;

    public GameObject? panel;
    public Text? label;
    public Image? icon;

    private float until;

    /// <summary>Puts <paramref name="message"/> up on the scene's toast, if it has one; a saved picture by default.</summary>
    public static void Say(string message, Icon about = Icon.Camera) => FindObjectOfType<Toast>()?.Show(message, about);

    /// <summary>Says that something did not work, with a cross.</summary>
    public static void Fail(string message) => Say(message, Icon.Close);

    public void Show(string message, Icon about = Icon.Camera)
    {
        if (label is not null)
            label.Value = message;
        if (icon is not null)
            icon.Sprite = about.Id();
        panel?.SetActive(true);
        until = Time.UnscaledTime + Seconds;
    }

    protected override void Update()
    {
        if (panel is { ActiveSelf: true } && Time.UnscaledTime >= until)
            panel.SetActive(false);
    }
}
