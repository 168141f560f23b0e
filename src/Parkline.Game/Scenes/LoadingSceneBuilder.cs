/*
 * Builds the loading screen's canvas, texts and progress bar, and connects them to the
 * LoadingScreen script. The content sits in a child of the canvas that starts hidden, while the
 * scripts sit on the canvas itself, which stays active. When the scene starts, StartTrigger calls
 * the script's loadingscreen method, so the script's fields have to be set by then.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Shell;

namespace Parkline.Game.Scenes;

/// <summary>Builds the loading scene (build index 0): a title, a progress bar and its percentage.</summary>
public static class LoadingSceneBuilder
{
    public const int Index = 0;

    public static void Build()
    {
        var canvas = new GameObject("LoadingCanvas");
        var backdrop = canvas.AddComponent<RectTransform>();
        backdrop.Stretch = true;
        // The colour is on the canvas and not on the hidden child, so the background shows from
        // the start.
        canvas.AddComponent<Image>().Color = Color.FromBytes(38, 50, 86);

        var screen = new GameObject("LoadingScreen", canvas.Transform);
        screen.AddComponent<RectTransform>().Stretch = true;

        Label(screen, "Title", "Parkline", new Vector2(0, -120), 96f, Color.FromBytes(255, 214, 64));
        Label(screen, "Tagline", "Draw the way. Park them all.", new Vector2(0, -40), 32f, Color.FromBytes(220, 228, 245));

        var track = Panel(screen, "SliderTrack", new Vector2(0, 90), new Vector2(640, 36), Color.FromBytes(20, 28, 52));
        var fill = Panel(track, "SliderFill", Vector2.Zero, new Vector2(640, 36), Color.FromBytes(88, 204, 120));
        // Stretching makes the fill follow its track, whatever size it was given above; that size
        // still decides its corner radius.
        fill.GetComponent<RectTransform>()!.Stretch = true;
        var slider = fill.GetComponent<Image>()!;
        // Progress is shown through FillAmount, from 0 for an empty bar to 1 for a full one,
        // without resizing the panel.
        slider.Fill = ImageFill.Horizontal;
        slider.FillAmount = 0f;
        var counter = Label(screen, "Counter", "0%", new Vector2(0, 150), 36f, Color.White);

        var loading = canvas.AddComponent<LoadingScreen>();
        loading.loadingScreenobj = screen;
        loading.slider = slider;
        loading.counter = counter;
        screen.SetActive(false);

        // Placed on the canvas because the screen object has just been made inactive.
        canvas.AddComponent<StartTrigger>().OnSceneStart = loading.loadingscreen;
    }

    private static Text Label(GameObject parent, string name, string value, Vector2 offset, float size, Color color)
    {
        var obj = new GameObject(name, parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.Offset = offset;
        // The box is 1.4 times the font size high, leaving room around the line: 50.4 for size 36.
        rect.Size = new Vector2(1000, size * 1.4f);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        return text;
    }

    private static GameObject Panel(GameObject parent, string name, Vector2 offset, Vector2 size, Color color)
    {
        var obj = new GameObject(name, parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.Offset = offset;
        rect.Size = size;
        var image = obj.AddComponent<Image>();
        image.Color = color;
        // Half the height rounds the ends fully: a 36-high bar gets a radius of 18.
        image.CornerRadius = size.Y / 2f;
        return obj;
    }
}
