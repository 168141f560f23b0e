namespace Parkline.Engine.Rendering;

/// <summary>
/// The numbered quality presets: 0 "fast" draws plainly (no shadows, no costly effects); 1 "medium"
/// and 2 "detailed" draw with them. The host reads the current one every frame.
/// </summary>
public sealed class QualityState
{
    public static readonly string[] Names = ["fast", "medium", "detailed"];

    public int Level { get; private set; } = 2;

    /// <summary>How far from the camera shadows are drawn, in world units (0: none).</summary>
    public float ShadowDistance { get; set; } = 60f;

    public bool Shadows => Level >= 1 && ShadowDistance > 0f;

    /// <summary>Picks a preset; values outside 0..2 are clamped.</summary>
    public void SetLevel(int level) => Level = Math.Clamp(level, 0, Names.Length - 1);
}
