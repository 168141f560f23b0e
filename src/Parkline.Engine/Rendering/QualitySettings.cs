/*
 * Forwards static calls to the running loop's QualityState, looked up on each access and never
 * cached here.
 */
using Parkline.Engine.Loop;
namespace Parkline.Engine.Rendering;

/// <summary>The running loop's quality presets, for scripts.</summary>
public static class QualitySettings
{
    private static QualityState State => GameLoop.Running.Quality;

    public static int GetQualityLevel() => State.Level;

    /// <summary>
    /// Out-of-range levels are clamped, not rejected: 5 becomes 2, -1 becomes 0.
    /// </summary>
    public static void SetQualityLevel(int level) => State.SetLevel(level);

    public static float ShadowDistance
    {
        get => State.ShadowDistance;
        set => State.ShadowDistance = value;
    }
}
