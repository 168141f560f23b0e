using Parkline.Desktop.Input;

namespace Parkline.Desktop.Tests;

public sealed class ButtonMergeTests
{
    // One frame per word. What the window saw: p pressed, h down, r released; what the X server sent:
    // + a raw press, - a raw release; o the pointer is outside the window; . nothing. What the game
    // gets: P pressed, H down, R released; . nothing.
    [Theory]
    [InlineData("+- .", "PH R", "a quick click in one frame")]
    [InlineData("+ - .", ". PH R", "a quick click whose raw pair falls into two frames (a window manager's grab)")]
    [InlineData("+ . . - .", ". . . PH R", "the raw press kept over frames with nothing from the window")]
    [InlineData("+- ph r", "PH R .", "the window's own press after a click given from the raw events")]
    [InlineData("+- ph h r +-ph r", "PH R . . PH R", "the next click after a swallowed copy")]
    [InlineData("+ph h -r", "PH H R", "a press the window saw itself")]
    [InlineData("+ ph -r", ". PH R", "the window's press late behind its raw press")]
    [InlineData("+o - .", ". . .", "a press that went down outside the window")]
    [InlineData("+-o .", ". .", "a quick click outside the window")]
    public void Next_GivesEveryClickOnce(string frames, string expected, string because)
    {
        var merge = new ButtonMerge();
        var given = new List<string>();
        foreach (var frame in frames.Split(' '))
        {
            merge.Next(frame.Contains('p'), frame.Contains('h') || frame.Contains('p'), frame.Contains('r'),
                frame.Count(c => c == '+'), frame.Count(c => c == '-'), !frame.Contains('o'));
            var text = (merge.Pressed ? "P" : "") + (merge.Held ? "H" : "") + (merge.Released ? "R" : "");
            given.Add(text.Length == 0 ? "." : text);
        }

        Assert.True(expected == string.Join(' ', given), $"{because}: expected '{expected}', got '{string.Join(' ', given)}'");
    }
}
