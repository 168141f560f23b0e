using System.Buffers.Binary;

namespace Parkline.Game.Content;

/// <summary>
/// The TrueType fonts in assets/fonts, checked before the native font loader reads them: it trusts
/// the file's header and table offsets, and a file that is not a font can crash the process inside
/// it. A check here names the file and what is wrong with it.
/// </summary>
public static class FontFile
{
    public const string Folder = "fonts";
    public const string Regular = "DejaVuSans.ttf";
    public const string Bold = "DejaVuSans-Bold.ttf";

    private const int HeaderSize = 12;
    private const int TableRecordSize = 16;
    private const uint TrueTypeVersion = 0x00010000;
    private const uint HeadMagic = 0x5F0F3CF5;
    private const int HeadMagicOffset = 12;
    private const int MaxTables = 64;

    private static readonly string[] RequiredTables = ["cmap", "glyf", "head", "hhea", "hmtx", "loca", "maxp"];

    /// <summary>The fonts the game draws with, in the order the renderer loads them.</summary>
    public static IReadOnlyList<string> Names { get; } = [Regular, Bold];

    /// <summary>The path of a font in an assets folder.</summary>
    public static string PathOf(string assetsFolder, string name) => Path.Combine(assetsFolder, Folder, name);

    /// <summary>Reads and checks a font of the assets folder; throws <see cref="ContentException"/> naming the file.</summary>
    public static void Check(string assetsFolder, string name)
    {
        var source = Path.GetFileName(Path.TrimEndingDirectorySeparator(assetsFolder)) + "/" + Folder + "/" + name;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(PathOf(assetsFolder, name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{source}: cannot be read ({e.Message})");
        }
        if (Problem(bytes) is { } problem)
            throw new ContentException($"{source}: not a TrueType font ({problem})");
    }

    /// <summary>What makes the bytes unsafe to hand to a font loader, or null when the header and tables hold.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < HeaderSize)
            return font.Length == 0 ? "the file is empty" : $"{font.Length} bytes are too few for a font header";
        if (BinaryPrimitives.ReadUInt32BigEndian(font) != TrueTypeVersion)
            return "its header does not start as a TrueType font's";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables is 0 or > MaxTables || HeaderSize + tables * TableRecordSize > font.Length)
            return $"its table directory of {tables} tables does not fit the file";
        var found = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tables; i++)
        {
            var record = font.Slice(HeaderSize + i * TableRecordSize, TableRecordSize);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + (ulong)length > (ulong)font.Length)
                return $"its '{tag}' table lies outside the file";
            if (tag == "head" && (length < HeadMagicOffset + 4 || BinaryPrimitives.ReadUInt32BigEndian(font[(int)(offset + HeadMagicOffset)..]) != HeadMagic))
                return "its 'head' table is damaged";
            found.Add(tag);
        }
        var missing = RequiredTables.FirstOrDefault(tag => !found.Contains(tag));
        return missing is null ? null : $"it has no '{missing}' table";
    }
}
