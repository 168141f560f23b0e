/*
 * Runs LevelVerifier over an assets folder and copies its report and the running loop's log to the
 * test output, asserting nothing.
 */
using Xunit.Abstractions;

namespace Parkline.Game.Tests;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Scratch()
    {
        var writer = new StringWriter();
        LevelVerifier.Run("/tmp/pk/assets", writer);
        output.WriteLine(writer.ToString());
        foreach (var line in Parkline.Engine.GameLoop.Running.Logs.Lines) output.WriteLine(line);
    }
}
