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

    // What a car on the lot can take and the navigation agent can follow: a lot is 22 units across,
    // so 20 units a second crosses it in about one second.
    private const float MaxSpeed = 20f;
    private const float MaxAcceleration = 100f;
    private const float MaxTurnRate = 2000f;
    private const float MaxCrashPower = 2000f;

    /// <summary>Reads a "driving" object: any of its four values, each above 0 and within its range, and no other field.</summary>
    internal static DrivingChanges Read(ContentJson field)
    {
        field.OnlyFields(SpeedField, AccelerationField, TurnRateField, CrashPowerField);
        return new DrivingChanges(
            InRange(field, SpeedField, MaxSpeed), InRange(field, AccelerationField, MaxAcceleration),
            InRange(field, TurnRateField, MaxTurnRate), InRange(field, CrashPowerField, MaxCrashPower));
    }

    private static float? InRange(ContentJson field, string name, float max)
    {
        if (!field.Has(name))
            return null;
        var value = field.Field(name);
        var number = value.Number();
        if (number <= 0f || number > max)
            throw value.Error(string.Create(CultureInfo.InvariantCulture, $"expected a number above 0{(number > max ? $" and at most {max}" : "")}, found {number}"));
        return number;
    }
}
