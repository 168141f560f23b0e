namespace Parkline.Engine;

/// <summary>
/// The persistent store of 32-bit integers by key. A write is kept at once: a later read in this run,
/// and in a later launch, returns it.
/// </summary>
public interface ISettingsStore
{
    /// <summary>The stored value, or <paramref name="defaultValue"/> when the key was never written.</summary>
    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    bool HasKey(string key);
}
