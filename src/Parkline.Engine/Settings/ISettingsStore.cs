namespace Parkline.Engine.Settings;

/// <summary>
/// The persistent store of 32-bit integers by key. A write is kept at once for later reads in this
/// run; it reaches lasting storage at the next <see cref="Flush"/>, which the loop calls at the end of
/// every frame, so a later launch returns it too.
/// </summary>
public interface ISettingsStore
{
    /// <summary>The stored value, or <paramref name="defaultValue"/> when the key was never written.</summary>
    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    bool HasKey(string key);

    /// <summary>Writes what changed since the last flush; a failure is logged by the store, never thrown.</summary>
    void Flush();
}
