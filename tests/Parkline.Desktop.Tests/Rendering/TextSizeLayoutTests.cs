using Parkline.Desktop.Diagnostics;
using Parkline.Desktop.Overlays;
using Parkline.Desktop.Rendering;
using Parkline.Desktop.Windowing;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Logging;
using Parkline.Engine.UI;
using Parkline.Game.Levels;
using Parkline.Game.Shell;
using Parkline.Game.Shell.Ads;
using Parkline.Testing.Game.Scenes;
using Parkline.Testing.Game.Shell;
using Parkline.Testing.Game.Traffic;

namespace Parkline.Desktop.Tests.Rendering;

/// <summary>
/// Every label the game builds, on the menu with its dialogs, the garage, the level map, the play screen
/// and the bus run, laid out with the real fonts by the same fitting the UI pass draws with; and the
/// words the program draws itself (key caps, the ad card, the F3 view) laid out by their own drawers.
/// </summary>
public sealed class TextSizeLayoutTests : IDisposable
{
    private readonly FontFace regular = new(Path.Combine(TestAssets.Folder, "fonts", "DejaVuSans.ttf"));
    private readonly FontFace bold = new(Path.Combine(TestAssets.Folder, "fonts", "DejaVuSans-Bold.ttf"));
    private readonly ShellScene shell = new();

    // The Controls screen fills its key cells as it opens.
    public TextSizeLayoutTests()
    {
        shell.Click("Settings");
        shell.Tick();
        shell.Click("ControlsButton");
        shell.Tick();
    }

    public void Dispose()
    {
        shell.Dispose();
        regular.Dispose();
        bold.Dispose();
    }

    // The bus run is a scene of its own, built after the shell's objects are taken.
    private List<GameObject> EveryObject()
    {
        var objects = shell.Loop.Scenes.Active.Objects.ToList();
        objects.AddRange(new TrafficScene().Loop.Scenes.Active.Objects);
        return objects;
    }

    private List<Text> EveryLabel() => LabelsOf(EveryObject());

    // The bus run's harness stands a bare label in for the menu's best score: only labels with a box are the game's.
    private static List<Text> LabelsOf(IReadOnlyList<GameObject> objects) =>
        objects.Select(o => o.GetComponent<Text>()).OfType<Text>().Where(t => t.Value.Length > 0 && t.GetComponent<RectTransform>() is not null).ToList();

    [Fact]
    public void AtNormalSize_NoLabelIsUnder12Pixels_InA1280x720Window()
    {
        var scale = PictureFrame.Fit(1280, 720).Scale;

        var small = EveryLabel().Where(t => t.FontSize * scale < 12f).Select(t => $"{t.GameObject.Name} ({t.FontSize * scale:F1} px)");

        Assert.Empty(small);
    }

    [Fact]
    public void EveryLabel_FitsItsBoxAtNormalSize_AndStillFitsAtLarge_NeverBelowItsOwnSize()
    {
        var spilled = new List<string>();
        foreach (var text in EveryLabel())
        {
            var box = text.GetComponent<RectTransform>()!.CanvasRect;
            foreach (var factor in new[] { TextScale.Normal, TextScale.Large })
            {
                var label = Fit(text, factor, box);
                if (!label.InsideBox)
                    spilled.Add($"{text.GameObject.Name} at {factor}: \"{text.Value}\" in {box.Width:F0} x {box.Height:F0}");
                Assert.InRange(label.Size, text.FontSize, text.FontSize * factor);
            }
        }

        Assert.Empty(spilled);
    }

    // A box that covers an icon lets a caption drawn larger run into it.
    [Fact]
    public void NoLabelsBox_CoversAnIconBesideIt()
    {
        var covering = new List<string>();
        foreach (var text in EveryLabel())
        {
            var box = text.GetComponent<RectTransform>()!.CanvasRect;
            var parent = text.Transform.Parent;
            for (var i = 0; i < (parent?.ChildCount ?? 0); i++)
            {
                var sibling = parent!.GetChild(i);
                if (sibling.GameObject.GetComponent<Image>() is { Sprite: not null } icon && Overlap(box, sibling.GameObject.GetComponent<RectTransform>()!.CanvasRect))
                    covering.Add($"{text.GameObject.Name} covers {icon.GameObject.Name}");
            }
        }

        Assert.True(covering.Count == 0, string.Join("\n", covering));
    }

    [Theory]
    [InlineData("Tagline")]
    [InlineData("Quality note")]
    [InlineData("Music")]
    [InlineData("Settings OK caption")]
    [InlineData("Previous control")]
    [InlineData("Pointer speed")]
    [InlineData("confirm keys")]
    [InlineData("focus-down pad")]
    [InlineData("Keys file note")]
    public void WhereThereIsRoom_LargeTextIsAQuarterLarger(string name)
    {
        var text = EveryLabel().First(t => t.GameObject.Name == name);

        var label = Fit(text, TextScale.Large, text.GetComponent<RectTransform>()!.CanvasRect);

        Assert.Equal(text.FontSize * TextScale.Large, label.Size, 3);
    }

    // Each case fits its words at a text scale and hands back what would be drawn.
    [Theory]
    [InlineData("key caps")]
    [InlineData("ad card")]
    [InlineData("F3 view")]
    public void TheProgramsOwnWords_AreAtLeast12PixelsAtNormal_AQuarterLargerAtLarge_AndStayInsideTheirBoxesAndTheCanvas(string drawn)
    {
        var pixels = PictureFrame.Fit(1280, 720).Scale;
        var faults = new List<string>();
        var cases = drawn switch
        {
            "key caps" => KeyCapCases(),
            "ad card" => AdCardCases(),
            _ => DebugViewCases(),
        };
        foreach (var (name, fit) in cases)
        {
            var normal = fit(TextScale.Normal).Select(Snapshot).ToList();
            var large = fit(TextScale.Large).Select(Snapshot).ToList();
            Assert.Equal(normal.Count, large.Count);
            for (var i = 0; i < normal.Count; i++)
            {
                var where = $"{name}, \"{normal[i].Text}\"";
                if (normal[i].Size * pixels < 12f)
                    faults.Add($"{where}: {normal[i].Size * pixels:F1} px at normal");
                if (MathF.Abs(large[i].Size - normal[i].Size * TextScale.Large) > 0.01f)
                    faults.Add($"{where}: {large[i].Size:F1} at large against {normal[i].Size:F1} at normal");
                foreach (var (factor, label) in new[] { (TextScale.Normal, normal[i]), (TextScale.Large, large[i]) })
                {
                    var box = label.Box;
                    if (!label.Inside)
                        faults.Add($"{where} at {factor}: spills out of {box.Width:F0} x {box.Height:F0}");
                    if (box.X < 0f || box.Y < 0f || box.X + box.Width > RectTransform.CanvasWidth || box.Y + box.Height > RectTransform.CanvasHeight)
                        faults.Add($"{where} at {factor}: its box {box} leaves the canvas");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static (string Text, float Size, bool Inside, CanvasRect Box) Snapshot(DrawnLabel label) => (label.Text, label.Size, label.InsideBox, label.Box);

    // Every cap a button or a counter of the game can show, beside that very control: a control at the
    // canvas's edge pushes its cap inward.
    private IEnumerable<(string, Func<float, IEnumerable<DrawnLabel>>)> KeyCapCases()
    {
        var cap = new KeyCapLabel(bold);
        foreach (var item in EveryObject())
        {
            if (item.GetComponent<RectTransform>() is not { } rect)
                continue;
            var texts = new List<string> { rect.HoverName };
            if (item.GetComponent<Button>() is { } button)
                texts.AddRange([button.KeyCap(pad: false), button.KeyCap(pad: true), button.GameObject.Scene.Loop.Input.Bindings.CapOf(KeyAction.Confirm, pad: false)]);
            foreach (var text in texts.Where(t => t.Length > 0).Distinct())
            {
                yield return ($"the cap of {item.Name}", factor =>
                {
                    cap.Fit(text, factor, rect.CanvasRect);
                    return [cap.Label];
                }
                );
            }
        }
    }

    // Each title the game offers, at each stage of its card: counting down to the close, the reward running, over.
    private IEnumerable<(string, Func<float, IEnumerable<DrawnLabel>>)> AdCardCases()
    {
        foreach (var title in new[] { LocalAdCard.BreakTitle, LocalAdCard.RewardTitle, MainMenuScript.VideoOffer, GamePlayeScript.SkipOffer })
        {
            foreach (var seconds in new[] { 0f, 2.5f, 40f })
                yield return ($"the card \"{title}\" after {seconds} s", factor => ShownCard(title, factor, seconds));
        }
    }

    private IReadOnlyList<DrawnLabel> ShownCard(string title, float factor, float seconds)
    {
        var network = new LocalAdNetwork(new AdConfig { LoadSeconds = 1f, VideoSeconds = 30f, Caps = AdCaps.None }, AdMode.On, new LogBook());
        network.Initialize("game", testMode: true);
        network.Advance(2f);
        var overlay = new AdCardOverlay(network, new TextScale { Factor = factor }, regular, bold);
        if (title == LocalAdCard.BreakTitle)
            network.ShowInterstitial();
        else
        {
            if (title != LocalAdCard.RewardTitle)
                network.OfferNext(title);
            network.Show(AdServices.RewardedPlacement, _ => { });
        }
        network.Advance(seconds);
        Assert.Equal(title, network.Card!.Title);
        return overlay.FitWords(network.Card);
    }

    // The widest line the view writes: a slow frame in a crowded scene.
    private IEnumerable<(string, Func<float, IEnumerable<DrawnLabel>>)> DebugViewCases()
    {
        var view = new DebugView(regular);
        yield return ("the F3 line", factor =>
        {
            view.Fit("9999.9 ms  |  meshes 99999  lines 9999  quality 2", factor);
            return [view.Label];
        }
        );
    }

    private FittedLabel Fit(Text text, float factor, CanvasRect box)
    {
        var onButton = false;
        for (var t = text.Transform; t is not null; t = t.Parent)
            onButton |= t.GameObject.GetComponent<Button>() is not null;
        var label = new FittedLabel();
        label.Fit(text.Value, UiPass.IsBold(text, onButton) ? bold : regular, text.FontSize, factor, box);
        return label;
    }

    private static bool Overlap(CanvasRect a, CanvasRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
