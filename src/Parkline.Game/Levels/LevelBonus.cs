namespace Parkline.Game.Levels;

/// <summary>
/// Coins a completed level adds on top of the ones picked up: play is meant to pay better than a +10
/// video, so from level 3 on a clean finish is worth at least two of them even on a lot with few coins.
/// </summary>
public static class LevelBonus
{
    public const int Completion = 10;
    public const int CrashFree = 10;

    public static int For(bool crashFree) => Completion + (crashFree ? CrashFree : 0);
}
