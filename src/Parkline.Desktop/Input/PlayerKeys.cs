using Parkline.Engine.Input;
using Parkline.Engine.Loop;

namespace Parkline.Desktop.Input;

/// <summary>The player's keys, from <c>keys.json</c> in the data folder; without a data folder, the defaults.</summary>
public static class PlayerKeys
{
    public static void Load(GameLoop loop, string? dataFolder)
    {
        if (dataFolder is null)
            return;
        loop.Input.Bindings = KeyBindingsFile.Load(Path.Combine(dataFolder, KeyBindingsFile.FileName), out var problem);
        if (problem is not null)
            loop.Logs.Info($"keys: {problem}");
    }
}
