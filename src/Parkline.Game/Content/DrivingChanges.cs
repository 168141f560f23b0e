using System.Globalization;

namespace Parkline.Game.Content;

/// <summary>Some of a <see cref="DrivingTuning"/>'s values, as a level gives them to change the vehicles' own; null keeps a value.</summary>
public sealed record DrivingChanges(float? Speed = null, float? Acceleration = null, float? TurnRate = null, float? CrashPower = null)
{
    internal const string SpeedField = "speed";
    internal const string AccelerationField = "acceleration";
    internal const string TurnRateField = "turnRate";
    internal const string CrashPowerField = "crashPower";

    public static readonly DrivingChanges None = new();

    /// <summary>Reads a "driving" object: any of its four values, each above 0, and no other field.</summary>
    internal static DrivingChanges Read(ContentJson field)
    {
        field.OnlyFields(SpeedField, AccelerationField, TurnRateField, CrashPowerField);
        return new DrivingChanges(
            Positive(field, SpeedField), Positive(field, AccelerationField), Positive(field, TurnRateField), Positive(field, CrashPowerField));
    }

    private static float? Positive(ContentJson field, string name)
    {
        if (!field.Has(name))
            return null;
        var value = field.Field(name);
        var number = value.Number();
        if (number <= 0f)
            throw value.Error($"expected a number above 0, found {number.ToString(CultureInfo.InvariantCulture)}");
        return number;
    }
}
