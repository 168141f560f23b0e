namespace Parkline.Game.Icons;

/// <summary>
/// The icons the game's images show, handed to the engine as <see cref="IconIds.Id"/>. The host draws
/// each one; a name that is not here does not compile, and an icon the host has no drawing for does not build.
/// </summary>
public enum Icon
{
    Coin,
    Key,
    Diamond,
    Pause,
    Play,
    Undo,
    Restart,
    Next,
    Home,
    Gear,
    Cart,
    Lock,
    Check,
    Close,
    SoundOn,
    SoundOff,
    Star,
    Video,
    Hand,
    ArrowLeft,
    ArrowRight,
    Trophy,
    Camera,
    Cash,
    Crash,
}
