using System.Numerics;
using Parkline.Engine;

namespace Parkline.Game;

/// <summary>Moves a UI hint to and fro along a line, so the eye finds it (the hand that shows how to draw).</summary>
public class BobbingHint : Script
{
    public Vector2 travel = new(120f, -60f);
    public float period = 1.4f;

    private RectTransform? rect;
    private Vector2 home;
    private float phase;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        home = rect?.Offset ?? Vector2.Zero;
    }

    protected override void OnEnable() => phase = 0f;

    protected override void Update()
    {
        if (rect is null)
            return;
        phase = (phase + Time.UnscaledDeltaTime / period) % 1f;
        // Ease out along the stroke, then jump back: it reads as a finger drawing, not a pendulum.
        var t = 1f - (1f - phase) * (1f - phase);
        rect.Offset = home + travel * t;
    }
}
