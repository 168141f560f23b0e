namespace Parkline.Game.Traffic;

/// <summary>What ended a traffic run, said under the fail dialog's title.</summary>
public enum FailCause
{
    Crash,
    RedLight,
}
