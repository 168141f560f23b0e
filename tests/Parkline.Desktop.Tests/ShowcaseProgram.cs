using System.Globalization;
using Parkline.Desktop.Diagnostics;
using Parkline.Desktop.Tests.Showcase;
using Parkline.Desktop.Windowing;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Game.Shell.Ads;

namespace Parkline.Desktop.Tests;

/// <summary>
/// Runs the real desktop host on the showcase scene: <c>dotnet Parkline.Desktop.Tests.dll [options]</c>
/// takes the program's own options. A first <c>--ad-card FROM TO</c> adds a card that blocks the game
/// from its FROM-th to before its TO-th frame; a first <c>--local-ad</c> adds the local ad network and
/// shows a rewarded video as soon as one is ready. Either ends the run by printing "ticks: N", the
/// frames the game itself ran. A first <c>--crash</c> makes the scene's building throw, as a fault that
/// escapes the game would; a first <c>--stall</c> makes it print "stalling" and wait a minute, as a
/// start-up step that takes long would. The window tests start it as a separate process.
/// </summary>
public static class ShowcaseProgram
{
    public static int Main(string[] args)
    {
        ShowcaseAdCard? card = null;
        var localAd = false;
        var crash = false;
        var stall = false;
        if (args.Length >= 3 && args[0] == "--ad-card")
        {
            card = new ShowcaseAdCard(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture));
            args = args[3..];
        }
        else if (args.Length >= 1 && args[0] == "--local-ad")
        {
            localAd = true;
            args = args[1..];
        }
        else if (args.Length >= 1 && args[0] == "--crash")
        {
            crash = true;
            args = args[1..];
        }
        else if (args.Length >= 1 && args[0] == "--stall")
        {
            stall = true;
            args = args[1..];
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
        if (crash)
            return new DesktopHost(options, (loop, _) => loop.Scenes.Register(0, "Crash", _ => throw new InvalidOperationException("the showcase broke on purpose"))).Run();
        if (stall)
        {
            return new DesktopHost(options, (loop, _) => loop.Scenes.Register(0, "Stall", _ =>
            {
                ConsoleLog.Info("stalling");
                Thread.Sleep(TimeSpan.FromMinutes(1));
            })).Run();
        }
        if (card is null && !localAd)
            return new DesktopHost(options, ShowcaseScene.Register).Run();
        var host = new DesktopHost(options, localAd ? RegisterWithAdTrigger : ShowcaseScene.Register);
        if (card is not null)
            host.AddOverlay(card);
        if (localAd)
        {
            var network = new LocalAdNetwork(new AdConfig { LoadSeconds = 0.2f, Caps = AdCaps.None }, AdMode.On, host.Loop.Logs);
            network.Initialize("showcase", testMode: true);
            host.Loop.Services.Set(network);
        }
        var code = host.Run();
        ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"ticks: {host.Loop.Time.FrameCount}"));
        return code;
    }

    private static void RegisterWithAdTrigger(GameLoop loop, CommandLine options) =>
        loop.Scenes.Register(0, "Showcase", scene =>
        {
            ShowcaseScene.Build(scene);
            new GameObject("Ad trigger").AddComponent<AdTrigger>();
        });
}
