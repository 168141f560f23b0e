using System.Globalization;
using Parkline.Desktop.Tests.Showcase;

namespace Parkline.Desktop.Tests;

/// <summary>
/// Runs the real desktop host on the showcase scene: <c>dotnet Parkline.Desktop.Tests.dll [options]</c>
/// takes the program's own options, and <c>--ad-card FROM TO</c> first adds a card that blocks the game
/// from its FROM-th to before its TO-th frame; the run then ends by printing "ticks: N", the frames the
/// game itself ran. The window tests start it as a separate process.
/// </summary>
public static class ShowcaseProgram
{
    public static int Main(string[] args)
    {
        ShowcaseAdCard? card = null;
        if (args.Length >= 3 && args[0] == "--ad-card")
        {
            card = new ShowcaseAdCard(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture));
            args = args[3..];
        }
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
        var host = new DesktopHost(options, ShowcaseScene.Register);
        if (card is null)
            return host.Run();
        host.AddOverlay(card);
        var code = host.Run();
        ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"ticks: {host.Loop.Time.FrameCount}"));
        return code;
    }
}
