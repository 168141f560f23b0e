/*
 * Static calls pass straight through to the registered store, holding no values here.
 */
namespace Parkline.Engine;

/// <summary>The running loop's settings store, for scripts.</summary>
public static class Settings
{
    /// <summary>
    /// Looked up on each call, never cached; throws InvalidOperationException when none is
    /// registered.
    /// </summary>
    private static ISettingsStore Store => GameLoop.Running.Services.Get<ISettingsStore>();

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);
}
