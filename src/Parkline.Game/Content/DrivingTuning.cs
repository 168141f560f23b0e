namespace Parkline.Game.Content;

/// <summary>
/// How the parking cars drive and how hard a crash throws them: speed (units a second), acceleration
/// (units a second, each second), turn rate (degrees a second) and the crash's explosion power.
/// </summary>
public sealed record DrivingTuning(float Speed, float Acceleration, float TurnRate, float CrashPower)
{
    /// <summary>This tuning with the values <paramref name="changes"/> gives in place of its own.</summary>
    public DrivingTuning With(DrivingChanges changes) => new(
        changes.Speed ?? Speed, changes.Acceleration ?? Acceleration, changes.TurnRate ?? TurnRate, changes.CrashPower ?? CrashPower);

    /// <summary>Reads a "driving" object that must give every value.</summary>
    internal static DrivingTuning Read(ContentJson field)
    {
        var given = DrivingChanges.Read(field);
        return new DrivingTuning(
            given.Speed ?? field.Field(DrivingChanges.SpeedField).Number(),
            given.Acceleration ?? field.Field(DrivingChanges.AccelerationField).Number(),
            given.TurnRate ?? field.Field(DrivingChanges.TurnRateField).Number(),
            given.CrashPower ?? field.Field(DrivingChanges.CrashPowerField).Number());
    }
}
