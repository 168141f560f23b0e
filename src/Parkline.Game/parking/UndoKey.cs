using Parkline.Engine;

namespace Parkline.Game;

/// <summary>
/// The keyboard's undo: R presses the undo control, so it works only where that control is shown (not
/// on the menu, in the traffic run, under a dialog or once the last car has parked).
/// </summary>
public sealed class UndoKey : Script
{
    public Button? undoControl;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.R))
            undoControl?.ClickIfShown();
    }
}
