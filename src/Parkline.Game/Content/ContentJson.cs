/*
 * Wraps System.Text.Json elements so that reading a content file either yields a checked value or
 * throws a ContentException saying where it failed. Open or Parse produces the document, Root
 * wraps its top element, and Field and Item step inwards, each extending the path that Error puts
 * in its message. Number, Integer, Text and Count check the JSON kind before reading, since
 * JsonElement's own getters throw InvalidOperationException on the wrong kind. The values read
 * from the JsonDocument's memory, so it must stay undisposed while they are in use.
 */
using System.Globalization;
using System.Text.Json;

namespace Parkline.Game.Content;

/// <summary>
/// A value of a content file together with where it sits ("cars[1].x"), so every complaint names the
/// file and the field.
/// </summary>
internal readonly struct ContentJson(JsonElement element, string source, string path)
{
    /// <summary>Reads a whole file; a missing file or broken JSON becomes a <see cref="ContentException"/>.</summary>
    public static JsonDocument Open(string filePath, string source)
    {
        string text;
        try
        {
            text = File.ReadAllText(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{source}: cannot be read ({e.Message})", e);
        }
        return Parse(text, source);
    }

    public static JsonDocument Parse(string text, string source)
    {
        try
        {
            return JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            var line = (e.LineNumber ?? 0) + 1;
            throw new ContentException($"{source}: line {line}: not valid JSON", e);
        }
    }

    public static ContentJson Root(JsonDocument document, string source) => new(document.RootElement, source, "");

    public ContentException Error(string message) =>
        new(path.Length == 0 ? $"{source}: {message}" : $"{source}: {path}: {message}");

    public bool Has(string name)
    {
        RequireKind(JsonValueKind.Object, "an object");
        // A field holding JSON null counts as present, so a reader with a fallback refuses it
        // instead of using the fallback.
        return element.TryGetProperty(name, out _);
    }

    public ContentJson Field(string name)
    {
        RequireKind(JsonValueKind.Object, "an object");
        if (!element.TryGetProperty(name, out var value))
            throw Child(name).Error("missing");
        return new ContentJson(value, source, ChildPath(name));
    }

    /// <summary>Rejects fields this file kind does not know, so a misspelt field is not silently ignored.</summary>
    public void OnlyFields(params string[] known)
    {
        RequireKind(JsonValueKind.Object, "an object");
        foreach (var property in element.EnumerateObject())
        {
            // The match is exact, including case: "Cars" is unknown when only "cars" is listed.
            if (Array.IndexOf(known, property.Name) < 0)
                throw Child(property.Name).Error("unknown field");
        }
    }

    public float Number()
    {
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetDouble(out var value) || !double.IsFinite(value))
            throw Error("expected a number");
        // A finite double can still overflow a float: 1e39 passes the check above but turns into
        // infinity in the cast.
        if (!float.IsFinite((float)value))
            throw Error(string.Create(CultureInfo.InvariantCulture, $"{value} is too large a number"));
        return (float)value;
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>; any other is refused naming the range.</summary>
    public float NumberIn(float min, float max)
    {
        var value = Number();
        if (value < min || value > max)
            throw Error(string.Create(CultureInfo.InvariantCulture, $"expected {min} to {max}, found {value}"));
        return value;
    }

    /// <summary>
    /// The fallback is returned as given, without a check against the range.
    /// </summary>
    public float NumberInOr(string name, float min, float max, float fallback) => Has(name) ? Field(name).NumberIn(min, max) : fallback;

    public int Integer()
    {
        // TryGetInt32 fails on fractions and on values outside 32 bits, so 2.5 and 3000000000 are
        // both refused.
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out var value))
            throw Error("expected a whole number");
        return value;
    }

    public string Text()
    {
        if (element.ValueKind != JsonValueKind.String)
            throw Error("expected a text");
        return element.GetString()!;
    }

    public int Count
    {
        get
        {
            RequireKind(JsonValueKind.Array, "a list");
            return element.GetArrayLength();
        }
    }

    public ContentJson Item(int index)
    {
        RequireKind(JsonValueKind.Array, "a list");
        // Indexes count from zero: Item(1) of "cars" has the path "cars[1]", and Field("x") on
        // that gives "cars[1].x".
        return new ContentJson(element[index], source, path + "[" + index.ToString(CultureInfo.InvariantCulture) + "]");
    }

    /// <summary>The items of a list, or an empty list when the field is absent.</summary>
    public List<T> ListOr<T>(string name, Func<ContentJson, T> read)
    {
        var items = new List<T>();
        if (!Has(name))
            return items;
        var list = Field(name);
        for (var i = 0; i < list.Count; i++)
            items.Add(read(list.Item(i)));
        return items;
    }

    private void RequireKind(JsonValueKind kind, string what)
    {
        if (element.ValueKind != kind)
            throw Error("expected " + what);
    }

    /// <summary>
    /// The element is left undefined because the field may not exist; the result serves only to
    /// raise an error at the child's path.
    /// </summary>
    private ContentJson Child(string name) => new(default, source, ChildPath(name));

    private string ChildPath(string name) => path.Length == 0 ? name : path + "." + name;
}
