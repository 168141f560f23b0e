using Parkline.Engine;

namespace Parkline.Game;

/// <summary>The keyboard's undo: R resets the cars as the undo button does.</summary>
public sealed class UndoKey : Script
{
    public MovePlayerToStart? reset;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.R))
            reset?.resetCar();
    }
}
