using Parkline.Desktop.Tests.Showcase;

namespace Parkline.Desktop.Tests;

/// <summary>
/// Runs the real desktop host on the showcase scene: <c>dotnet Parkline.Desktop.Tests.dll [options]</c>
/// takes the program's own options. The window tests start it as a separate process.
/// </summary>
public static class ShowcaseProgram
{
    public static int Main(string[] args)
    {
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            ConsoleLog.Error($"Showcase: {e.Message}");
            return 2;
        }
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            ConsoleLog.Error(DisplayCheck.NoDisplayMessage);
            return 1;
        }
        return new DesktopHost(options, ShowcaseScene.Register).Run();
    }
}
