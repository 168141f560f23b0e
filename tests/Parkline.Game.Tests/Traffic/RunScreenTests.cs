/*
 * Checks the run's on-screen help and dialogs, and the placing of the lights and road markings
 * they relate to. The tests read a freshly built TrafficScene, partly through what is shown and
 * partly by walking the transform tree for names, components and positions. Positions are taken
 * relative to the run's origin, and the bus drives toward -z, so "ahead" means a smaller z. The
 * helpers at the end walk children whether or not they are switched on, which lets closed dialogs
 * be inspected without opening them.
 */
using Parkline.Engine.Core;
using Parkline.Engine.UI;
using Parkline.Game.Icons;
using Parkline.Game.Scenes;
using Parkline.Game.Traffic;
using Parkline.Testing.Game.Traffic;

namespace Parkline.Game.Tests.Traffic;

/// <summary>What the run's screen tells a player: when to tap, which light counts, and what the dialogs offer.</summary>
public class RunScreenTests
{
    [Fact]
    public void TapHint_ShowsOnceTheTrafficIsOn_GoesOnTheFirstTap_AndComesBackAfterARestart()
    {
        var run = new TrafficScene();

        Assert.True(run.IsShown("TapHint"));
        Assert.False(run.IsShown("tapToStart"));

        run.DriveLeg();
        Assert.False(run.IsShown("TapHint"));

        run.HitByTraffic();
        run.Run.RestartBtnClicked();
        run.Tick();
        // The restart alone does not begin the next run; it has to be entered again before the
        // hint is expected back.
        run.Set.Entry.Enter();
        run.Tick(2);
        Assert.True(run.IsShown("TapHint"));
    }

    [Fact]
    public void SignalIndicator_NamesTheTapsToTheFirstLight_AtTheStart()
    {
        var run = new TrafficScene();

        // The first light stands on the crossing between waypoints 7 and 8: the ninth tap drives over it.
        Assert.Equal("Light: 9 taps", TrafficScene.Object("SignalAhead")!.GetComponent<Text>()!.Value);
        Assert.True(run.IsShown("Signal"));
    }

    /// <summary>
    /// The rows place lights between waypoints 7 and 8, 17 and 18, and 27 and 28. From waypoint 8
    /// the next one is passed on the way to 18, hence 10 taps; from 28 on no light is left and the
    /// count is 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 9)]
    [InlineData(0, 8)]
    [InlineData(7, 1)]
    [InlineData(8, 10)]
    [InlineData(17, 1)]
    [InlineData(18, 10)]
    [InlineData(26, 2)]
    [InlineData(27, 1)]
    [InlineData(28, 0)]
    [InlineData(39, 0)]
    public void SignalIndicator_CountsTapsToTheNextLightAhead_AndNoneOnceItIsPastTheLast(int waypoint, int taps)
    {
        var run = new TrafficScene();
        var ahead = Script.FindObjectOfType<SignalAhead>()!;
        // A waypoint of -1 stands for the bus at the origin, before its first tap. The z is handed
        // to the method directly, so the bus need not be moved.
        var busZ = run.Origin.Z + (waypoint < 0 ? 0f : TrafficSetLayout.Waypoint(waypoint).Z);

        Assert.Equal(taps, ahead.TapsToNextLight(busZ));
    }

    [Fact]
    public void SignalIndicator_Hides_OnceTheBusIsPastTheLastLight()
    {
        var run = new TrafficScene();

        // Waypoint 30 lies beyond the last light, which is passed on the way to 28. The tick gives
        // the indicator a chance to react to the move.
        run.Bus.Transform.Position = run.Origin + TrafficSetLayout.Waypoint(30);
        run.Tick();

        Assert.False(run.IsShown("Signal"));
    }

    [Fact]
    public void EveryLightStandsOnTheFarCornerOfTheCrossingItGoverns()
    {
        var run = new TrafficScene();
        var poles = Named(run, "SignalPole").Select(p => p.Transform.Position.Z - run.Origin.Z).Order().ToArray();

        // Equal counts together with a single pole near each crossing rule out both a missing
        // light and a spare one.
        Assert.Equal(TrafficSetLayout.SignalCrossings.Length, poles.Length);
        foreach (var crossing in TrafficSetLayout.SignalCrossings)
        {
            // Just beyond the cross street (the bus drives toward -z), not at the stop line before it.
            var pole = Assert.Single(poles, z => MathF.Abs(z - crossing) < 6f);
            // Positive when the pole is past the crossing's centre. It must stand at least the
            // street's half width beyond it, and at most 2 m more.
            Assert.InRange(crossing - pole, TrafficSetLayout.LaneOffset * 2f, TrafficSetLayout.LaneOffset * 2f + 2f);
        }
    }

    [Fact]
    public void CentreLineDashes_StopAtEveryCrossStreet()
    {
        var run = new TrafficScene();
        var halfStreet = TrafficSetLayout.LaneOffset * 2f;
        // The world's own dashes, not the stripes on the traffic's vans.
        var dashes = Children(run.Set.World.Transform).Where(o => o.Name == "Stripe").ToList();

        Assert.NotEmpty(dashes);
        foreach (var dash in dashes)
        {
            var z = dash.Transform.Position.Z - run.Origin.Z;
            var halfDash = dash.Transform.LocalScale.Z / 2f;
            foreach (var level in TrafficSetLayout.Crossings)
            {
                // Two stretches on one line are apart when their centres differ by more than the
                // sum of their halves. A 2 m dash, for instance, needs its centre more than 1 m
                // outside the street's edge.
                foreach (var crossing in level)
                    Assert.True(MathF.Abs(z - crossing) > halfStreet + halfDash, $"a dash at z {z} lies on the cross street at {crossing}");
            }
        }
    }

    [Fact]
    public void ReviveCountdown_IsClearOfTheButtonsUnderIt()
    {
        var run = new TrafficScene();
        var dialog = run.Run.ReviveDialouge!;
        var digit = run.Run.watchFillBarCount!.GetComponent<RectTransform>()!.CanvasRect;

        var buttons = Descendants(dialog.Transform).Where(t => t.GameObject.GetComponent<Button>() is not null).ToList();
        Assert.Equal(2, buttons.Count);
        foreach (var button in buttons)
        {
            var rect = button.GameObject.GetComponent<RectTransform>()!.CanvasRect;
            // Compares heights only, in both orders, so it holds whichever way y runs. Edges may
            // touch, but a button level with the digit fails even if it stands beside it.
            Assert.True(digit.Y + digit.Height <= rect.Y || rect.Y + rect.Height <= digit.Y,
                $"the countdown ({digit}) overlaps {button.GameObject.Name} ({rect})");
        }
    }

    [Fact]
    public void FailDialog_ShowsCashAsCash_TheDiamondPrice_AndNoTrophy()
    {
        var run = new TrafficScene();
        var icons = Descendants(run.Run.failDialouge!.Transform)
            .Select(t => (t.GameObject.Name, Icon: t.GameObject.GetComponent<Image>()?.Sprite))
            .Where(i => i.Icon is not null)
            .ToList();

        Assert.DoesNotContain(icons, i => i.Icon == Icon.Trophy.Id());
        // Name and icon are compared as one pair, so the right icon on the wrong object does not
        // pass. The cast gives the pair the same nullable type as the list's.
        Assert.Contains(("FailCash icon", (IconId?)Icon.Cash.Id()), icons);
        Assert.DoesNotContain(icons, i => i.Icon == Icon.Coin.Id());
        Assert.Contains(("DiamondReviveButton price", (IconId?)Icon.Diamond.Id()), icons);
    }

    private static IEnumerable<GameObject> Named(TrafficScene run, string name) =>
        Descendants(run.Set.World.Transform).Select(t => t.GameObject).Where(o => o.Name == name);

    private static IEnumerable<GameObject> Children(Transform root)
    {
        for (var c = 0; c < root.ChildCount; c++)
            yield return root.GetChild(c).GameObject;
    }

    /// <summary>
    /// Walks depth first, giving each parent before its children; the root itself is left out.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform root)
    {
        for (var c = 0; c < root.ChildCount; c++)
        {
            var child = root.GetChild(c);
            yield return child;
            foreach (var below in Descendants(child))
                yield return below;
        }
    }
}
