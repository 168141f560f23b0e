namespace Parkline.Engine.Settings;

/// <summary>
/// One stored integer: its key, the value a fresh game reads, and the range a stored value must lie
/// in. A value outside the range (a hand-edited or older file) reads as the default.
/// </summary>
public sealed record SettingKey
{
    public SettingKey(string name, int defaultValue, int min, int max)
    {
        if (min > max || defaultValue < min || defaultValue > max)
            throw new ArgumentException($"Setting '{name}': its default {defaultValue} must lie in its range {min} to {max}.");
        Name = name;
        Default = defaultValue;
        Min = min;
        Max = max;
    }

    public string Name { get; }

    public int Default { get; }

    public int Min { get; }

    public int Max { get; }

    public bool Allows(int value) => value >= Min && value <= Max;

    /// <summary>The nearest value in range: a counter stops at its ends instead of wrapping round.</summary>
    public int Clamp(long value) => (int)Math.Clamp(value, Min, Max);

    public override string ToString() => $"'{Name}' ({Min} to {Max}, default {Default})";
}
