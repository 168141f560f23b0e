using Parkline.Engine.Loop;
using Parkline.Engine.Scenes;

namespace Parkline.Testing.Game.Traffic;

/// <summary>A fresh loop running a small scene built by the given code, ticked with a fixed 1/60 s frame.</summary>
internal sealed class BareScene
{
    public BareScene(Action<Scene> build)
    {
        Loop = new GameLoop();
        Loop.Scenes.Register(1, "bare", build);
        Loop.Scenes.LoadNow(1);
    }

    public GameLoop Loop { get; }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Loop.Tick(TrafficScene.Frame);
    }

    public void TickSeconds(float seconds) => Tick((int)MathF.Round(seconds / TrafficScene.Frame));
}
