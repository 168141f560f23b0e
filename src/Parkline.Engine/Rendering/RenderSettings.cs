using Parkline.Engine.Loop;
namespace Parkline.Engine.Rendering;

/// <summary>The running scene's fog and ambient light, for scripts.</summary>
public static class RenderSettings
{
    private static RenderRegistry Registry => GameLoop.Running.Scenes.Active.Rendering;

    public static bool Fog
    {
        get => Registry.Fog;
        set => Registry.Fog = value;
    }

    public static Color FogColor
    {
        get => Registry.FogColor;
        set => Registry.FogColor = value;
    }
}
