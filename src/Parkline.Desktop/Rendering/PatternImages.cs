namespace Parkline.Desktop.Rendering;

/// <summary>
/// The procedural surface patterns as RGBA pixels. Each is a tileable brightness map around 1 that the
/// shader multiplies into the material's colour, so a pattern works in any colour the game picks.
/// </summary>
public static class PatternImages
{
    public const int Size = 256;

    /// <summary>The patterns by name, with how many tiles fit in one world unit.</summary>
    public static readonly (string Name, float TilesPerUnit)[] Known =
    [
        ("asphalt", 1f / 4f),
        ("grass", 1f / 3f),
        ("stripes", 1f / 2f),
        ("checker", 1f / 2f),
    ];

    /// <summary>The pixels of a known pattern, row by row from the top, 4 bytes each.</summary>
    public static byte[] Create(string name)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (r, g, b) = name switch
                {
                    "asphalt" => Asphalt(x, y),
                    "grass" => Grass(x, y),
                    "stripes" => Grey(((x + y) / (Size / 8)) % 2 == 0 ? 1f : 0.24f),
                    "checker" => Grey(((x / (Size / 2)) + (y / (Size / 2))) % 2 == 0 ? 1f : 0.62f),
                    _ => throw new ArgumentException($"No pattern is named '{name}'.", nameof(name)),
                };
                var i = (y * Size + x) * 4;
                pixels[i] = ToByte(r);
                pixels[i + 1] = ToByte(g);
                pixels[i + 2] = ToByte(b);
                pixels[i + 3] = 255;
            }
        }
        return pixels;
    }

    private static (float, float, float) Asphalt(int x, int y)
    {
        var value = 0.86f + 0.08f * (Noise(x, y, 32, 1) - 0.5f) + 0.05f * (Noise(x, y, 8, 2) - 0.5f);
        var grain = Hash(x, y, 3);
        if (grain > 0.97f)
            value += 0.12f;
        else if (grain < 0.04f)
            value -= 0.14f;
        return Grey(value);
    }

    private static (float, float, float) Grass(int x, int y)
    {
        var patches = Noise(x, y, 64, 4);
        var detail = Noise(x, y, 8, 5);
        var value = 0.84f + 0.16f * patches + 0.08f * (detail - 0.5f);
        if (Hash(x, y, 6) > 0.93f)
            value -= 0.16f;
        // Lighter patches lean yellow, darker ones blue-green, as a mown field does.
        return (value + 0.04f * (patches - 0.5f), value, value - 0.05f * (patches - 0.5f));
    }

    private static (float, float, float) Grey(float value) => (value, value, value);

    private static byte ToByte(float value) => (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);

    // Smooth value noise on a lattice of the given cell size that wraps at the image edge, so tiles meet.
    private static float Noise(int x, int y, int cell, int salt)
    {
        var cells = Size / cell;
        var gx = x / cell;
        var gy = y / cell;
        var fx = Smooth((x % cell) / (float)cell);
        var fy = Smooth((y % cell) / (float)cell);
        var a = Hash(gx % cells, gy % cells, salt);
        var b = Hash((gx + 1) % cells, gy % cells, salt);
        var c = Hash(gx % cells, (gy + 1) % cells, salt);
        var d = Hash((gx + 1) % cells, (gy + 1) % cells, salt);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Hash(int x, int y, int salt)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + salt * 1274126177);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
