namespace Parkline.Game.Shell.Ads;

/// <summary>How the local ad network behaves: serving ads, serving none, or failing every rewarded video.</summary>
public enum AdMode
{
    On,
    Off,
    Fail,
}
