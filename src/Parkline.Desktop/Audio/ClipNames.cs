namespace Parkline.Desktop.Audio;

/// <summary>The names of the synthesised clips, as an audio source's clip refers to them.</summary>
public static class ClipNames
{
    public const string Click = "click";
    public const string Coin = "coin";
    public const string Crash = "crash";
    public const string Parking = "parking";
    public const string Complete = "complete";
    public const string Fail = "fail";
    public const string Diamond = "diamond";
    public const string EngineIdle = "engineIdle";
    public const string EngineStart = "engineStart";
    public const string Skid = "skid";
    public const string Cheer = "cheer";
    public const string Traffic = "traffic";
    public const string Music = "music";
}
