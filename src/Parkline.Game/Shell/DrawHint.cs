using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;

namespace Parkline.Game.Shell;

/// <summary>
/// Moves the hint's hand from the first car to its bay, over and over, as a finger drawing the path
/// would. Where either cannot be seen, the hand strokes along a fixed line from where it was put.
/// </summary>
public class DrawHint : Script
{
    public string carName = "Player 1";
    public string bayTag = "ParkingYellow";
    public Vector2 fallbackStroke = new(300f, -90f);
    public float period = 1.6f;

    private RectTransform? rect;
    private Vector2 home;
    private Vector2 from;
    private Vector2 to;
    private float phase;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        home = rect?.Offset ?? Vector2.Zero;
    }

    protected override void OnEnable()
    {
        phase = 0f;
        if (!TryCanvasPoint(GameObject.Find(carName), out from) || !TryCanvasPoint(GameObject.FindWithTag(bayTag), out to))
        {
            from = home;
            to = home + fallbackStroke;
        }
    }

    protected override void Update()
    {
        if (rect is null)
            return;
        phase = (phase + Time.UnscaledDeltaTime / period) % 1f;
        // Ease out along the stroke, then jump back: it reads as a finger drawing, not a pendulum.
        var t = 1f - (1f - phase) * (1f - phase);
        rect.Offset = Vector2.Lerp(from, to, t);
    }

    private bool TryCanvasPoint(GameObject? target, out Vector2 point)
    {
        point = default;
        return target is not null && Camera.Main is { } camera
            && CanvasProjection.TryWorldToCanvas(camera, target.Transform.Position, Loop.Screen, out point);
    }
}
