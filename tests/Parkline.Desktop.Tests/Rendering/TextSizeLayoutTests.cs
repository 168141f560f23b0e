using Parkline.Desktop.Rendering;
using Parkline.Desktop.Windowing;
using Parkline.Engine.Core;
using Parkline.Engine.UI;
using Parkline.Testing.Game.Scenes;
using Parkline.Testing.Game.Shell;
using Parkline.Testing.Game.Traffic;

namespace Parkline.Desktop.Tests.Rendering;

/// <summary>
/// Every label the game builds, on the menu with its dialogs, the garage, the level map, the play screen
/// and the bus run, laid out with the real fonts by the same fitting the UI pass draws with.
/// </summary>
public sealed class TextSizeLayoutTests : IDisposable
{
    private readonly FontFace regular = new(Path.Combine(TestAssets.Folder, "fonts", "DejaVuSans.ttf"));
    private readonly FontFace bold = new(Path.Combine(TestAssets.Folder, "fonts", "DejaVuSans-Bold.ttf"));
    private readonly ShellScene shell = new();

    public void Dispose()
    {
        shell.Dispose();
        regular.Dispose();
        bold.Dispose();
    }

    // The bus run is a scene of its own, built after the shell's labels are taken.
    private List<Text> EveryLabel()
    {
        var labels = LabelsOf(shell.Loop.Scenes.Active.Objects).ToList();
        labels.AddRange(LabelsOf(new TrafficScene().Loop.Scenes.Active.Objects));
        return labels;
    }

    // The bus run's harness stands a bare label in for the menu's best score: only labels with a box are the game's.
    private static IEnumerable<Text> LabelsOf(IReadOnlyList<GameObject> objects) =>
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
    public void WhereThereIsRoom_LargeTextIsAQuarterLarger(string name)
    {
        var text = EveryLabel().First(t => t.GameObject.Name == name);

        var label = Fit(text, TextScale.Large, text.GetComponent<RectTransform>()!.CanvasRect);

        Assert.Equal(text.FontSize * TextScale.Large, label.Size, 3);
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
