using Parkline.Engine.Loop;
using Parkline.Engine.Scenes;
namespace Parkline.Testing.Scenes;

/// <summary>A fresh loop running a scene built by the given code, ticked with a fixed 1/60 s frame.</summary>
internal sealed class TestScene
{
    public const float Frame = 1f / 60f;

    public TestScene(Action<Scene> build)
    {
        Loop = new GameLoop();
        Loop.Scenes.Register(0, "test", build);
        Scene = Loop.Scenes.LoadNow(0);
    }

    public GameLoop Loop { get; }

    public Scene Scene { get; private set; }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Loop.Tick(Frame);
    }

    public void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));

    public void Reload()
    {
        Loop.Scenes.LoadScene(0);
        Tick();
        Scene = Loop.Scenes.Active;
    }
}
