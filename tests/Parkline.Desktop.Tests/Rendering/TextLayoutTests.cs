/*
 * Checks how TextLayout breaks a text into lines for a font, size and box width. Each test calls
 * Update and then reads the lines back through Lines, which decodes them from the layout's one
 * UTF-8 buffer. The font is loaded anew for each test and released by Dispose.
 */
using System.Text;
using Parkline.Desktop.Rendering;
using Parkline.Testing.Game.Scenes;

namespace Parkline.Desktop.Tests.Rendering;

public sealed class TextLayoutTests : IDisposable
{
    private readonly FontFace font = new(Path.Combine(TestAssets.Folder, "fonts", "DejaVuSans.ttf"));

    public void Dispose() => font.Dispose();

    // The box is as wide as its text (at the font's base size) plus half a unit; an empty one has no limit.
    public static TheoryData<string, string, string[]> Cases => new()
    {
        { "Level 12", "", ["Level 12"] },
        { "Two\nparagraphs", "", ["Two", "paragraphs"] },
        { "park park park park park", "park park", ["park park", "park park", "park"] },
        { "Unbreakablewordthatisverylong is kept", "is kept", ["Unbreakablewordthatisverylong", "is kept"] },
        { "Café crème", "", ["Café crème"] },
        { "", "", [""] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BreaksAtTheLastSpaceThatFitsAndCarriesEachLineAsZeroEndedUtf8(string text, string box, string[] expected)
    {
        var layout = new TextLayout();

        // Laid out at the base size, the text and the box are in the same units; a width of 0 sets
        // no limit. A word wider than the box, with no space to break at, stays whole on its line.
        layout.Update(text, font, font.BaseSize, box.Length == 0 ? 0f : font.Measure(box) + 0.5f);

        Assert.Equal(expected, Lines(layout));
        for (var i = 0; i < layout.LineCount; i++)
            Assert.Equal(font.Measure(expected[i]), layout[i].BaseWidth, 3);
    }

    [Fact]
    public void ACountThatChangesEveryFrameIsLaidOutWithoutGarbage()
    {
        var layout = new TextLayout();
        layout.Update("Score 100", font, 32f, 0f);
        layout.Update("Score 101", font, 32f, 0f);

        // Built before the measuring starts, as joining strings allocates. All are 9 characters
        // long, like the two texts laid out before them, so no buffer needs to grow.
        string[] scores = [.. Enumerable.Range(102, 8).Select(score => "Score " + score)];

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var score in scores)
            layout.Update(score, font, 32f, 0f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(["Score 109"], Lines(layout));
    }

    private static string[] Lines(TextLayout layout)
    {
        var lines = new string[layout.LineCount];
        var bytes = layout.Utf8;
        for (var i = 0; i < lines.Length; i++)
        {
            var start = layout[i].Start;
            // Counted in bytes, not characters: "Café crème" has 10 characters but 12 bytes.
            // IndexOf gives -1 when there is no zero, which must be caught before Slice.
            var length = bytes[start..].IndexOf((byte)0);
            Assert.True(length >= 0, $"line {i} has no closing zero");
            lines[i] = Encoding.UTF8.GetString(bytes.Slice(start, length));
        }
        return lines;
    }
}
