namespace Parkline.Engine.Settings;

/// <summary>The game's table of stored keys, by name; the settings file checks what it loads against it.</summary>
public sealed class SettingsSchema
{
    private readonly Dictionary<string, SettingKey> keys = new(StringComparer.Ordinal);

    public SettingsSchema(IEnumerable<SettingKey> keys)
    {
        foreach (var key in keys)
        {
            if (!this.keys.TryAdd(key.Name, key))
                throw new ArgumentException($"Setting '{key.Name}' is declared twice.");
        }
    }

    /// <summary>A table that knows no key: every whole number is taken as it is.</summary>
    public static SettingsSchema Empty { get; } = new([]);

    public IEnumerable<SettingKey> Keys => keys.Values;

    public SettingKey? Find(string name) => keys.GetValueOrDefault(name);
}
