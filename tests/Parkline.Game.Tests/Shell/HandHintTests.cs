/*
 * Checks the drawing hand of the first play: it shows for four seconds of play, and the "Hand"
 * setting then goes to 2, which keeps it hidden on later plays.
 */
using Parkline.Testing.Game.Shell;
namespace Parkline.Game.Tests.Shell;

public sealed class HandHintTests
{
    [Fact]
    public void FirstPlay_ShowsTheHandForFourSeconds_ThenStoresThatItWasSeen()
    {
        using var game = new ShellScene();
        var hand = game.LevelManager.HandAnim!;
        Assert.False(hand.ActiveSelf);

        game.Click("Play");
        // 3.9 and then 0.2 seconds fall on either side of the four second limit. The default of 1
        // means not seen yet, so this check also holds when nothing is stored.
        game.TickSeconds(3.9f);
        Assert.True(hand.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt("Hand", 1));

        game.TickSeconds(0.2f);
        Assert.False(hand.ActiveSelf);
        Assert.Equal(2, game.Store.GetInt("Hand", 1));

        game.Reload();
        game.Click("Play");
        Assert.False(game.LevelManager.HandAnim!.ActiveSelf);
    }

    [Fact]
    public void Hand_ComesBackOnTheNextPlay_WhenTheSceneReloadedBeforeItsFourSeconds()
    {
        using var game = new ShellScene();
        game.Click("Play");
        // Half the time is not enough: "Hand" stays at 1, and the reloaded scene shows the hand
        // again.
        game.TickSeconds(2f);

        game.Reload();
        game.Click("Play");

        Assert.Equal(1, game.Store.GetInt("Hand", 1));
        Assert.True(game.LevelManager.HandAnim!.ActiveSelf);
    }
}
