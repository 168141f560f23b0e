using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Game.Levels;
using Parkline.Game.Parking;
using Parkline.Game.Scenes;

namespace Parkline.Game.Verification;

/// <summary>
/// Plays a level's stored solution through the real input path, as a player would: press on car N
/// through the camera, drag through its path's points one per frame, release; then the next car;
/// then let them drive on a fixed step (1/60 s unless given) until the completion dialog opens.
/// </summary>
internal sealed class SolutionReplay(GameLoop loop, float frameTime = SolutionReplay.FrameTime)
{
    public const float FrameTime = 1f / 60f;
    public const float PointSpacing = 0.25f;
    private const float DriveSeconds = 40f;
    private const float CompletionDelay = 5f;

    public GamePlayeScript Manager => Script.FindObjectOfType<GamePlayeScript>()
        ?? throw new InvalidOperationException("The scene has no level manager.");

    /// <summary>Replays the paths (a car with none is left alone); returns the seconds of game time from the last release until the dialog opened, or null if it never did.</summary>
    public float? Play(IReadOnlyList<IReadOnlyList<Vector2>> solution)
    {
        for (var car = 0; car < solution.Count; car++)
        {
            if (solution[car].Count > 0)
                Draw(car + 1, solution[car]);
        }
        return DriveUntilComplete();
    }

    public void Draw(int carNo, IReadOnlyList<Vector2> path)
    {
        var body = CarLayout.BodyOf(Manager.Cars[carNo - 1]!);
        PressAt(body.Transform.Position + new Vector3(0f, CarBuilder.Size.Y * 0.9f, 0f));
        foreach (var point in Densify(path, PointSpacing))
            DragTo(new Vector3(point.X, 0f, point.Y));
        Release();
    }

    public void PressAt(Vector3 world)
    {
        loop.Input.MovePointer(ScreenPoint(world));
        loop.Input.PressPointer();
        loop.Tick(frameTime);
    }

    public void DragTo(Vector3 world)
    {
        loop.Input.MovePointer(ScreenPoint(world));
        loop.Tick(frameTime);
    }

    public void Release()
    {
        loop.Input.ReleasePointer();
        loop.Tick(frameTime);
    }

    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += frameTime)
            loop.Tick(frameTime);
    }

    public static IEnumerable<Vector2> Densify(IReadOnlyList<Vector2> path, float spacing)
    {
        if (path.Count == 0)
            yield break;
        yield return path[0];
        for (var i = 1; i < path.Count; i++)
        {
            var from = path[i - 1];
            var to = path[i];
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / spacing));
            for (var s = 1; s <= steps; s++)
                yield return Vector2.Lerp(from, to, s / (float)steps);
        }
    }

    private float? DriveUntilComplete()
    {
        var dialog = Manager.GameCompleteDialouge;
        for (var t = 0f; t < DriveSeconds + CompletionDelay; t += frameTime)
        {
            loop.Tick(frameTime);
            if (dialog is { ActiveSelf: true })
                return t;
        }
        return null;
    }

    private Vector2 ScreenPoint(Vector3 world)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("The scene has no camera.");
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
