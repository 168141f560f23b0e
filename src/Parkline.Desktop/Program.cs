using Parkline.Desktop;

if (args is ["verify-levels", .. var verifyArgs])
{
    Parkline.Game.GameOptions verifyOptions;
    try
    {
        verifyOptions = Parkline.Game.GameOptions.Parse(verifyArgs);
    }
    catch (ArgumentException e)
    {
        ConsoleLog.Error($"Parkline verify-levels: {e.Message.TrimEnd('.')}.");
        return 2;
    }
    return Parkline.Game.LevelVerifier.Run(verifyOptions.AssetFolder, Console.Out);
}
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
// Made first: the host starts rasterising the fonts, which then overlaps the content check and the window's opening.
var host = new DesktopHost(options, GameEntry.Register);
if (GameEntry.Problems(options) is { Count: > 0 } problems)
{
    foreach (var problem in problems)
        ConsoleLog.Error($"Parkline: {problem}");
    return 2;
}
if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
{
    ConsoleLog.Error(DisplayCheck.NoDisplayMessage);
    return 1;
}
return host.Run();
