using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Engine.UI;
using Parkline.Game;
using Parkline.Testing.Services;

namespace Parkline.Desktop.Tests.Support;

/// <summary>
/// Where the game's own builders put its controls on the 1280 x 720 picture: the game scene built
/// headless once, a control found by its name. A window test that looks at a control's pixels asks
/// here, so a dialog that grows moves the test's box with it.
/// </summary>
internal static class GameLayout
{
    private static readonly Lazy<IReadOnlyList<Placed>> Rects = new(Build);

    /// <summary>
    /// The rectangle of the one object called <paramref name="name"/>, shown or not; where two share
    /// the name, <paramref name="within"/> names an ancestor that tells them apart.
    /// </summary>
    public static PixelBox Of(string name, string? within = null)
    {
        var found = Rects.Value.Where(p => p.Name == name && (within is null || p.Ancestors.Contains(within))).ToList();
        Assert.True(found.Count == 1, $"the game scene has {found.Count} objects called '{name}'{(within is null ? "" : $" within '{within}'")}, not one");
        var rect = found[0].Rect;
        return new PixelBox((int)MathF.Round(rect.X), (int)MathF.Round(rect.Y), (int)MathF.Round(rect.X + rect.Width), (int)MathF.Round(rect.Y + rect.Height));
    }

    private static IReadOnlyList<Placed> Build()
    {
        var loop = new GameLoop();
        var ads = new ScriptedAds();
        loop.Services.Set<IRewardedVideoAds>(ads);
        loop.Services.Set<IInterstitialAds>(ads);
        GameEntry.Register(loop, CommandLine.Parse(["--ads", "off"]));
        var scene = loop.Scenes.LoadNow(ParklineGame.GameSceneIndex);
        return scene.Objects
            .Where(o => o.GetComponent<RectTransform>() is not null)
            .Select(o => new Placed(o.Name, Ancestors(o.Transform), o.GetComponent<RectTransform>()!.CanvasRect))
            .ToList();
    }

    private static HashSet<string> Ancestors(Transform transform)
    {
        var names = new HashSet<string>();
        for (var t = transform.Parent; t is not null; t = t.Parent)
            names.Add(t.GameObject.Name);
        return names;
    }

    private sealed record Placed(string Name, IReadOnlySet<string> Ancestors, CanvasRect Rect);
}
