/*
 * Checks that an open dialog keeps a drag from reaching the cars beneath it. The pointer is moved
 * in screen coordinates, pressed, and dragged over the car and the ground, after which the path
 * drawing must have neither a selected car nor a stored point.
 */
using System.Numerics;
using Parkline.Engine.Rendering;
using Parkline.Game.Parking;
using Parkline.Testing.Game.Parking;

namespace Parkline.Game.Tests.Parking;

public class DragUnderDialogTests
{
    /// <summary>A drag under an open dialog, from the car itself or from the bar below the picture up across the car.</summary>
    [Theory]
    [InlineData("pause", false)]
    [InlineData("pause", true)]
    [InlineData("complete", false)]
    [InlineData("complete", true)]
    public void ADragThatStartsUnderAnOpenDialog_DrawsNothing(string dialog, bool fromBelowThePicture)
    {
        var game = ParkingGame.Start(Plans.Level());
        (dialog == "pause" ? game.Manager.PauseDialouge! : game.Manager.GameCompleteDialouge!).SetActive(true);
        game.Tick(30);
        var car = Camera.Main!.WorldToScreenPoint(game.Body(1).Transform.Position, game.Loop.Screen.Width, game.Loop.Screen.Height);

        // Screen y grows downward, so height + 40 lies under the picture's lower edge.
        game.Loop.Input.MovePointer(new Vector2(car.X, fromBelowThePicture ? game.Loop.Screen.Height + 40f : car.Y));
        game.Loop.Input.PressPointer();
        // This frame sees the press where it began, before the pointer moves onto the car.
        game.Tick();
        game.Loop.Input.MovePointer(new Vector2(car.X, car.Y));
        game.Tick();
        // Two ground points far enough apart that a selected car would have stored them.
        game.DragTo(-6f, 2f);
        game.DragTo(-5f, 2f);
        game.Release();
        game.Tick();

        Assert.False(PathCreator.isCarHit1);
        Assert.Empty(game.Creator.pointscar1);
    }
}
