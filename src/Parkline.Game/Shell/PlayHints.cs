using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;
using Parkline.Engine.Physics;
using Parkline.Engine.Rendering;
using Parkline.Game.Levels;
using Parkline.Game.Parking;

namespace Parkline.Game.Shell;

/// <summary>
/// The play screen's two hints: the first-play hand hint goes away as soon as the player starts a
/// path, and pressing a car that already has one says, for a moment, that Undo clears it.
/// </summary>
public class PlayHints : Script
{
    public const float UndoHintSeconds = 2.5f;

    public GamePlayeScript? myGamePlayeScript;
    public PathCreator? myPathCreator;
    public GameObject? UndoHint;

    private float undoHintUntil;

    protected override void OnEnable() => UndoHint?.SetActive(false);

    protected override void Update()
    {
        if (myPathCreator is not { Enabled: true } drawing)
            return;
        // Once the player is drawing, the hand has said what it had to; it stays away through crashes too.
        if (myGamePlayeScript?.HandAnim is { ActiveSelf: true } hand && AnyCarTakingPath())
            hand.SetActive(false);
        if (Input.GetButtonDown(InputState.Fire1) && PressedCarWithPath(drawing))
        {
            UndoHint?.SetActive(true);
            undoHintUntil = Time.UnscaledTime + UndoHintSeconds;
        }
        else if (UndoHint is { ActiveSelf: true } hint && Time.UnscaledTime >= undoHintUntil)
            hint.SetActive(false);
    }

    private static bool AnyCarTakingPath()
    {
        for (var car = 1; car <= 4; car++)
        {
            if (PathCreator.SelectionFlag(car) || PathCreator.MovingFlag(car))
                return true;
        }
        return false;
    }

    // A car keeps its path until Undo; the drawing ignores a press on it, so without this nothing would answer.
    private static bool PressedCarWithPath(PathCreator drawing)
    {
        if (Camera.Main is not { } camera)
            return false;
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (!Physics.Raycast(ray, out var hit) || hit.GameObject.GetComponent<PathMover>() is not { } mover)
            return false;
        return mover.carNo is >= 1 and <= 4 && drawing.Points(mover.carNo).Count > 0;
    }
}
