using System.Text.Json;

namespace Parkline.Engine.Input;

/// <summary>
/// The player's keys, <c>keys.json</c>: an object of action names, each with a list of key names
/// (<c>{"undo": ["R", "PadY"], "pause": ["P", "PadStart"]}</c>); an action left out keeps its default
/// keys. A file that cannot be used is never half used: the defaults stand and one line says why.
/// </summary>
public static class KeyBindingsFile
{
    public const string FileName = "keys.json";

    /// <summary>
    /// Reads the keys at <paramref name="path"/>. A missing file gets the defaults written in its place
    /// for the player to edit; <paramref name="problem"/> is the one line to log, or null when the file was used.
    /// </summary>
    public static KeyBindings Load(string path, out string? problem)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (FileNotFoundException)
        {
            problem = $"{path}: not found; the default keys are in use{WriteDefaults(path)}";
            return KeyBindings.Defaults;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{path}: {e.Message}; the default keys are in use";
            return KeyBindings.Defaults;
        }
        var bindings = Parse(text, out var fault);
        problem = fault is null ? null : $"{path}: {fault}; the default keys are in use";
        return bindings ?? KeyBindings.Defaults;
    }

    /// <summary>The bindings the text names, or null with <paramref name="fault"/> saying what is wrong.</summary>
    public static KeyBindings? Parse(string text, out string? fault)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            fault = $"not readable JSON (line {e.LineNumber + 1}): {e.Message.Split(" LineNumber")[0]}";
            return null;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                fault = "expected an object of actions, each with a list of keys";
                return null;
            }
            var bound = new Dictionary<KeyAction, Key[]>();
            foreach (var property in root.EnumerateObject())
            {
                if (ReadAction(property, out var action, out var keys) is { } wrong)
                {
                    fault = wrong;
                    return null;
                }
                bound[action] = keys;
            }
            var bindings = new KeyBindings(bound);
            fault = Conflict(bindings);
            return fault is null ? bindings : null;
        }
    }

    /// <summary>The defaults as a keys file, as the game writes it.</summary>
    public static string DefaultsText()
    {
        var lines = KeyBindings.Actions.Select(a =>
            $"  \"{a.Name}\": [{string.Join(", ", KeyBindings.Defaults.KeysOf(a.Action).Select(k => $"\"{k}\""))}]");
        return "{\n" + string.Join(",\n", lines) + "\n}\n";
    }

    private static string? ReadAction(JsonProperty property, out KeyAction action, out Key[] keys)
    {
        keys = [];
        var known = Array.FindIndex(KeyBindings.Actions, a => a.Name == property.Name);
        if (known < 0)
        {
            action = KeyAction.None;
            return $"\"{property.Name}\" is not an action (the actions: {string.Join(", ", KeyBindings.Actions.Select(a => a.Name))})";
        }
        action = KeyBindings.Actions[known].Action;
        if (property.Value.ValueKind != JsonValueKind.Array)
            return $"\"{property.Name}\": expected a list of key names";
        var list = new List<Key>();
        foreach (var item in property.Value.EnumerateArray())
        {
            var name = item.ValueKind == JsonValueKind.String ? item.GetString()! : item.GetRawText();
            if (name == nameof(Key.None) || !Enum.GetNames<Key>().Contains(name, StringComparer.Ordinal))
                return $"\"{property.Name}\": {name} is not a key";
            var key = Enum.Parse<Key>(name);
            // A is the controller's press, as the left button is the mouse's: it cannot be given away.
            if (key == Key.PadA)
                return $"\"{property.Name}\": PadA presses where the pointer or the focus is and cannot be bound";
            list.Add(key);
        }
        keys = [.. list.Distinct()];
        return null;
    }

    private static string? Conflict(KeyBindings bindings)
    {
        var owner = new Dictionary<Key, string>();
        foreach (var (action, name, _) in KeyBindings.Actions)
        {
            foreach (var key in bindings.KeysOf(action))
            {
                if (owner.TryGetValue(key, out var first))
                    return $"{key} is bound to both {first} and {name}";
                owner[key] = name;
            }
        }
        return null;
    }

    private static string WriteDefaults(string path)
    {
        try
        {
            File.WriteAllText(path, DefaultsText());
            return ", written there to edit";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
