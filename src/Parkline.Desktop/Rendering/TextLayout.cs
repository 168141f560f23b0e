using System.Text;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// A label broken into lines that fit a width, each line as the null-terminated UTF-8 raylib draws,
/// with its width at the font's base size. Rebuilt only when the text, its size or its width changes,
/// into buffers it keeps: a score that counts up during play costs no garbage.
/// </summary>
public sealed class TextLayout
{
    // Room for a few lines from the start, so the first layout of a short label allocates nothing.
    private readonly List<Line> lines = new(4);
    private byte[] utf8 = new byte[64];
    private int used;
    private string? text;
    private float size;
    private float width;
    private FontFace? face;

    public int LineCount => lines.Count;

    public ref readonly Line this[int index] => ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(lines)[index];

    /// <summary>Every line's bytes, each closed by a zero; a line starts at its <see cref="Line.Start"/>.</summary>
    public ReadOnlySpan<byte> Utf8 => utf8.AsSpan(0, used);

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
        used = 0;
        var scale = fontSize / font.BaseSize;
        var limit = maxWidth > 0f ? maxWidth / scale : float.MaxValue;
        var rest = value.AsSpan();
        while (true)
        {
            var end = rest.IndexOf('\n');
            Wrap(end < 0 ? rest : rest[..end], font, limit);
            if (end < 0)
                return;
            rest = rest[(end + 1)..];
        }
    }

    private void Wrap(ReadOnlySpan<char> paragraph, FontFace font, float limit)
    {
        while (true)
        {
            var end = paragraph.Length;
            if (font.Measure(paragraph) > limit)
            {
                // Break at the last space that still fits; a single word wider than the box stays whole, on a line of its own.
                var fitEnd = -1;
                for (var i = paragraph.IndexOf(' '); i >= 0; i = NextSpace(paragraph, i))
                {
                    if (fitEnd < 0)
                        fitEnd = i;
                    else if (font.Measure(paragraph[..i]) > limit)
                        break;
                    else
                        fitEnd = i;
                }
                if (fitEnd > 0)
                    end = fitEnd;
            }
            Add(paragraph[..end], font);
            if (end >= paragraph.Length)
                return;
            paragraph = paragraph[(end + 1)..];
        }
    }

    private static int NextSpace(ReadOnlySpan<char> text, int after)
    {
        var next = text[(after + 1)..].IndexOf(' ');
        return next < 0 ? -1 : after + 1 + next;
    }

    private void Add(ReadOnlySpan<char> line, FontFace font)
    {
        var needed = used + Encoding.UTF8.GetByteCount(line) + 1;
        if (needed > utf8.Length)
            Array.Resize(ref utf8, Math.Max(needed, utf8.Length * 2));
        var start = used;
        used += Encoding.UTF8.GetBytes(line, utf8.AsSpan(used));
        utf8[used++] = 0;
        lines.Add(new Line(start, font.Measure(line)));
    }

    /// <summary>One line: where its bytes start in <see cref="Utf8"/>, and its width at the font's base size.</summary>
    public readonly record struct Line(int Start, float BaseWidth);
}
