using Parkline.Engine;

namespace Parkline.Game;

/// <summary>
/// A short line at the bottom of the picture that says something worked ("Saved Image3.png"), then goes
/// away by itself. It counts real time, so it also goes away while the game is paused.
/// </summary>
public class Toast : Script
{
    public const float Seconds = 2.5f;

    public GameObject? panel;
    public Text? label;

    private float until;

    /// <summary>Puts <paramref name="message"/> up on the scene's toast, if it has one.</summary>
    public static void Say(string message) => FindObjectOfType<Toast>()?.Show(message);

    public void Show(string message)
    {
        if (label is not null)
            label.Value = message;
        panel?.SetActive(true);
        until = Time.UnscaledTime + Seconds;
    }

    protected override void Update()
    {
        if (panel is { ActiveSelf: true } && Time.UnscaledTime >= until)
            panel.SetActive(false);
    }
}
