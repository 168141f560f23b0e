using Parkline.Desktop;

if (args is ["verify-levels", .. var verifyArgs])
    return Parkline.Game.LevelVerifier.Run(Parkline.Game.GameOptions.Parse(verifyArgs).AssetFolder, Console.Out);
CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (CommandLineException e)
{
    ConsoleLog.Error($"Parkline: {e.Message}. Run with --help to see the options.");
    return 2;
}
if (options.Help)
{
    ConsoleLog.Info(CommandLine.Usage);
    return 0;
}
if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
{
    ConsoleLog.Error(DisplayCheck.NoDisplayMessage);
    return 1;
}
return new DesktopHost(options, GameEntry.Register).Run();
