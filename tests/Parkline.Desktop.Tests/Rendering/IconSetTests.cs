/*
 * Registers the game on a real loop, loads its loading scene and its game scene in turn, gathers
 * the sprites of their Image components into one set and asks IconPainter whether it draws each.
 * One ScriptedAds serves both ad services, set before the game is registered.
 */
using Parkline.Desktop.Rendering;
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Engine.UI;
using Parkline.Game;
using Parkline.Game.Icons;
using Parkline.Game.Scenes;
using Parkline.Testing.Services;

namespace Parkline.Desktop.Tests.Rendering;

public class IconSetTests
{
    [Fact]
    public void EveryIconTheGameShows_IsOneThePainterDraws()
    {
        var loop = new GameLoop();
        var ads = new ScriptedAds();
        loop.Services.Set<IRewardedVideoAds>(ads);
        loop.Services.Set<IInterstitialAds>(ads);
        GameEntry.Register(loop, CommandLine.Parse(["--ads", "off"]));
        var shown = new HashSet<IconId>();
        foreach (var index in new[] { LoadingSceneBuilder.Index, ParklineGame.GameSceneIndex })
        {
            loop.Scenes.LoadNow(index);
            foreach (var obj in loop.Scenes.Active.Objects)
            {
                if (obj.GetComponent<Image>()?.Sprite is { } icon)
                    shown.Add(icon);
            }
        }

        Assert.All(shown, icon => Assert.True(IconPainter.Draws(icon), $"the game shows icon {icon.Value}, which the desktop does not draw"));
        // The scan really reached the menu, the garage, the play screen and the run's dialogs.
        Assert.Superset(new[] { Icon.Coin, Icon.Cart, Icon.Undo, Icon.Diamond, Icon.Hand }.Select(IconIds.Id).ToHashSet(), shown);
    }

    /// <summary>
    /// While the values of Icon run from 0 without gaps, their count is the first number past the
    /// last one: three values would be 0, 1 and 2, and 3 is outside.
    /// </summary>
    [Fact]
    public void AValueOutsideTheSet_IsNotDrawn() => Assert.False(IconPainter.Draws(new IconId(Enum.GetValues<Icon>().Length)));
}
