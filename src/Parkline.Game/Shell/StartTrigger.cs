using Parkline.Engine.Core;

namespace Parkline.Game.Shell;

/// <summary>A scene event: runs its bound handler once, when the scene starts.</summary>
public sealed class StartTrigger : Script
{
    public Action? OnSceneStart { get; set; }

    protected override void Start() => OnSceneStart?.Invoke();
}
