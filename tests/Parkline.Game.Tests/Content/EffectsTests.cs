/*
 * Plays the particle effects in a bare GameLoop with one small scene. One-shot bursts are copied
 * from a template and must destroy themselves, while the level-complete effect stays in the scene
 * to be shown again. Collect gathers the particle systems, so a test can check them all before and
 * after the ticks.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Game.Models;

namespace Parkline.Game.Tests.Content;

public class EffectsTests
{
    public static TheoryData<string> Bursts => ["pickup", "parked", "crash"];

    [Theory]
    [MemberData(nameof(Bursts))]
    public void BurstCopy_Fires_ThenIsGoneAfterItsLifetime(string name)
    {
        var loop = new GameLoop();
        var template = name switch
        {
            "pickup" => Effects.Pickup(),
            "parked" => Effects.Parked(Color.Green),
            _ => Effects.Crash(),
        };
        loop.Scenes.Register(1, "Effects", _ => new GameObject("Anchor"));
        loop.Scenes.LoadNow(1);
        var copy = Script.Instantiate(template, new Vector3(2f, 0f, 1f), Quaternion.Identity);
        var particles = new List<ParticleSystem>();
        Collect(copy.Transform, particles);

        Assert.NotEmpty(particles);
        Assert.All(particles, p => Assert.True(p.IsPlaying));
        // Runs the lifetime at 60 frames a second; the 5 extra frames cover the part lost in
        // rounding down and leave a little slack.
        for (var frame = 0; frame < (int)(Effects.Lifetime * 60f) + 5; frame++)
            loop.Tick(1f / 60f);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void Complete_WaitsInactive_AndBurstsEachTimeItIsShown()
    {
        var loop = new GameLoop();
        GameObject? complete = null;
        loop.Scenes.Register(1, "Effects", _ => complete = Effects.Complete(null));
        loop.Scenes.LoadNow(1);
        var particles = new List<ParticleSystem>();
        // Collected while the effect is still inactive, so the same systems can be checked once it
        // is shown.
        Collect(complete!.Transform, particles);
        Assert.False(complete.ActiveSelf);
        Assert.True(particles.Count >= 4);

        complete.SetActive(true);
        Assert.All(particles, p => Assert.True(p.IsPlaying));
        // 600 frames are 10 seconds, by when the bursts must have ended with the object itself
        // still alive.
        for (var frame = 0; frame < 600; frame++)
            loop.Tick(1f / 60f);
        Assert.False(complete.IsDestroyed);
        Assert.All(particles, p => Assert.False(p.IsPlaying));
    }

    /// <summary>
    /// Walks the whole tree, parent before children, because an effect may spread its systems over
    /// several child objects.
    /// </summary>
    private static void Collect(Transform t, List<ParticleSystem> into)
    {
        var own = t.GameObject.GetComponent<ParticleSystem>();
        if (own is not null)
            into.Add(own);
        for (var i = 0; i < t.ChildCount; i++)
            Collect(t.GetChild(i), into);
    }
}
