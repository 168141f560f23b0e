/*
 * Picks a mode from the first argument. verify-levels, solve and generate run as console commands
 * whose results become the exit code, so they never reach the window options or the display check.
 * Any other command line is parsed into the options that build the desktop host, and the exit code
 * is then what its Run returns. Rejected options end in Refuse with code 2, a missing display with
 * 1.
 */
using Parkline.Desktop;
using Parkline.Desktop.Diagnostics;
using Parkline.Desktop.Windowing;

if (args is ["verify-levels", .. var verifyArgs])
{
    Parkline.Game.GameOptions verifyOptions;
    try
    {
        verifyOptions = CommandLine.ParseVerify(verifyArgs);
    }
    catch (CommandLineException e)
    {
        return Refuse(e);
    }
    return Parkline.Game.Verification.LevelVerifier.Run(verifyOptions.AssetFolder, Console.Out);
}
if (args is ["solve", .. var solveArgs])
    return SolveCommand.Run(solveArgs, Console.Out, Console.Error);
if (args is ["generate", .. var generateArgs])
    return Parkline.Game.Generation.GenerateCommand.Run(generateArgs, new Parkline.Game.GameOptions().AssetFolder, Console.Out, Console.Error);
CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (CommandLineException e)
{
    return Refuse(e);
}
if (options.Help)
{
    ConsoleLog.Info(CommandLine.Usage);
    return 0;
}
// The host rasterises the fonts and checks the content while the window opens hidden.
var host = new DesktopHost(options, GameEntry.Register) { ContentProblems = () => GameEntry.Problems(options) };
// Comes after the help branch, so --help still prints its text on a machine with no display.
if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
{
    ConsoleLog.Error(DisplayCheck.NoDisplayMessage);
    return 1;
}
return host.Run();

static int Refuse(CommandLineException e)
{
    ConsoleLog.Error($"Parkline: {e.Message}. Run with --help to see the options.");
    return 2;
}
