namespace Parkline.Game.Shell;

/// <summary>
/// Whether the program has a sound device, put in the loop's services by the host. A loop without it
/// (a test) counts as having one: the settings then show the sound switch as the game always had it.
/// </summary>
public sealed record AudioDevice(bool Present);
