using Parkline.Engine.Logging;
using Parkline.Engine.Loop;
namespace Parkline.Engine.Settings;

/// <summary>
/// The running loop's settings store, for scripts. The typed reads and writes keep every value in its
/// key's range: a stored value outside it reads as the default, a write outside it is stored at the
/// nearest end and logged as an error, and <see cref="Add"/> stops at the ends without a word.
/// </summary>
public static class Settings
{
    private static ISettingsStore Store => GameLoop.Running.Services.Get<ISettingsStore>();

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(SettingKey key)
    {
        var value = Store.GetInt(key.Name, key.Default);
        return key.Allows(value) ? value : key.Default;
    }

    public static void SetInt(SettingKey key, int value)
    {
        if (!key.Allows(value))
            Debug.LogError($"Settings: {key} cannot hold {value}; stored {key.Clamp(value)}.");
        Store.SetInt(key.Name, key.Clamp(value));
    }

    /// <summary>Adds <paramref name="amount"/> to the stored value, stopping at the ends of the key's range.</summary>
    public static void Add(SettingKey key, int amount) => Store.SetInt(key.Name, key.Clamp((long)GetInt(key) + amount));
}
