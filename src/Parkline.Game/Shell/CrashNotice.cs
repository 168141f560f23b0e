using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Parking;

namespace Parkline.Game.Shell;

/// <summary>
/// After a crash on the lot, says what happened next to the wreck and draws the eye to Undo with a ring
/// that swells out of it, until the player undoes or draws again.
/// </summary>
public class CrashNotice : Script
{
    public const string Words = "Crashed! Undo to try again";

    // Canvas units between the wreck and the line's middle, and the ring's swell, once a period.
    private const float LineRise = 80f;
    private const float PulseSeconds = 0.9f;
    private const float PulseGrowth = 34f;
    private const float PulseAlpha = 0.9f;

    public PathCreator? myPathCreator;
    public RectTransform? Line;
    public Image? UndoPulse;
    public Vector2 UndoSize = new(64f, 64f);

    private RectTransform? pulseRect;

    protected override void Start() => pulseRect = UndoPulse?.GetComponent<RectTransform>();

    protected override void OnEnable() => Hide();

    protected override void Update()
    {
        if (CrashScript.wreck is not { } wreck || myPathCreator is not { Enabled: true } || Camera.Main is not { } camera
            || !CanvasProjection.TryWorldToCanvas(camera, wreck.Transform.Position, Loop.Screen, out var point))
        {
            Hide();
            return;
        }
        if (Line is not null)
        {
            var half = Line.Size / 2f;
            Line.Offset = Vector2.Clamp(point - new Vector2(0f, LineRise), half,
                new Vector2(RectTransform.CanvasWidth, RectTransform.CanvasHeight) - half);
            Line.GameObject.SetActive(true);
        }
        if (UndoPulse is not null && pulseRect is not null)
        {
            // Real time: the ring keeps going under a pause, as the pause's dialog shows over it.
            var phase = Time.UnscaledTime % PulseSeconds / PulseSeconds;
            pulseRect.Size = UndoSize + new Vector2(PulseGrowth * phase);
            UndoPulse.CornerRadius = pulseRect.Size.X / 2f;
            UndoPulse.Color = UndoPulse.Color.WithAlpha(PulseAlpha * (1f - phase * phase));
            UndoPulse.GameObject.SetActive(true);
        }
    }

    private void Hide()
    {
        Line?.GameObject.SetActive(false);
        UndoPulse?.GameObject.SetActive(false);
    }
}
