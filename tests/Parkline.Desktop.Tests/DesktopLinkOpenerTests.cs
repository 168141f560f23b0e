/*
 * Gives the link opener a program path that doesn't exist, so that starting it fails, and checks
 * that the failure comes back as false plus one exact log line, not as an exception.
 */
using Parkline.Desktop.Services;
using Parkline.Engine.Logging;

namespace Parkline.Desktop.Tests;

public sealed class DesktopLinkOpenerTests
{
    [Fact]
    public void MissingOpener_ReturnsFalse_WithOneLineThatNamesTheLinkAndTheOpener_AndNoExceptionText()
    {
        var log = new LogBook();
        var opener = new DesktopLinkOpener(log, "/nonexistent/parkline-opener");

        Assert.False(opener.Open("https://social.test/parkline"));

        var line = Assert.Single(log.Lines);
        Assert.Equal("Link: could not open 'https://social.test/parkline': '/nonexistent/parkline-opener' is not available.", line);
    }
}
