using System.Text;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// A label broken into lines that fit a width, each line as the null-terminated UTF-8 raylib draws,
/// with its width at the font's base size. Rebuilt only when the text, its size or its width changes.
/// </summary>
public sealed class TextLayout
{
    private readonly List<Line> lines = [];
    private string? text;
    private float size;
    private float width;
    private FontFace? face;

    public int LineCount => lines.Count;

    public ref readonly Line this[int index] => ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(lines)[index];

    /// <summary>Lays the text out again when anything that shapes it changed; does nothing otherwise.</summary>
    public void Update(string value, FontFace font, float fontSize, float maxWidth)
    {
        // Equal text counts as unchanged, so a label rewritten every frame with the same number costs nothing.
        if (string.Equals(value, text, StringComparison.Ordinal) && font == face && fontSize == size && maxWidth == width)
            return;
        text = value;
        face = font;
        size = fontSize;
        width = maxWidth;
        lines.Clear();
        var scale = fontSize / font.BaseSize;
        var limit = maxWidth > 0f ? maxWidth / scale : float.MaxValue;
        foreach (var paragraph in value.Split('\n'))
            Wrap(paragraph, font, limit);
    }

    private void Wrap(string paragraph, FontFace font, float limit)
    {
        var start = 0;
        while (true)
        {
            var end = paragraph.Length;
            if (font.Measure(paragraph.AsSpan(start)) > limit)
            {
                // Break at the last space that still fits; a single word wider than the box stays whole.
                var fitEnd = -1;
                for (var i = paragraph.IndexOf(' ', start); i >= 0; i = paragraph.IndexOf(' ', i + 1))
                {
                    if (font.Measure(paragraph.AsSpan(start, i - start)) > limit)
                        break;
                    fitEnd = i;
                }
                if (fitEnd > start)
                    end = fitEnd;
            }
            Add(paragraph[start..end], font);
            if (end >= paragraph.Length)
                return;
            start = end + 1;
        }
    }

    private void Add(string line, FontFace font)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        lines.Add(new Line(bytes, font.Measure(line)));
    }

    /// <summary>One line: UTF-8 with a closing zero, and its width at the font's base size.</summary>
    public readonly record struct Line(byte[] Utf8, float BaseWidth);
}
