namespace Parkline.Engine.Scenes;

/// <summary>A scene being built in the background, with its progress and the activation gate.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress reported once the scene is built and only activation is missing.</summary>
    public const float BuiltProgress = 0.9f;

    internal SceneLoad(Scene scene) => Scene = scene;

    internal Scene Scene { get; }

    /// <summary>0 to 0.9 while building; exactly 0.9 while built and held back; 1 once switched to.</summary>
    public float Progress { get; private set; }

    /// <summary>While false, a built scene waits at 0.9 and the old scene keeps running.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    internal bool IsBuilt { get; private set; }

    internal void ReportBuilding(float fraction) =>
        Progress = Math.Min(Math.Clamp(fraction, 0f, 1f) * BuiltProgress, BuiltProgress - 0.01f);

    internal void ReportBuilt()
    {
        IsBuilt = true;
        Progress = BuiltProgress;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
