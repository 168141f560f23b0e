using Parkline.Engine.Loop;
namespace Parkline.Engine.Logging;

/// <summary>The debug log of the running loop, for scripts.</summary>
public static class Debug
{
    public static void Log(string line) => GameLoop.Running.Services.Get<ILog>().Debug(line);

    public static void LogError(string line) => GameLoop.Running.Services.Get<ILog>().Error(line);
}
