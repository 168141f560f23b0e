/*
 * Checks a link, starts the opener program with it as a separate process, and reports the outcome
 * as a bool. A refused link or a failed start leaves one error line in the log and returns false.
 */
using System.ComponentModel;
using System.Diagnostics;
using Parkline.Engine.Logging;
using Parkline.Engine.Services;

namespace Parkline.Desktop.Services;

/// <summary>Opens web links with the desktop's opener (xdg-open), passing the link as one argument, never through a shell.</summary>
public sealed class DesktopLinkOpener(ILog log, string opener = "xdg-open") : ILinkOpener
{
    public bool Open(string url)
    {
        if (!WebLink.IsOpenable(url))
        {
            log.Error($"Link: refused to open '{LogText.Cut(url)}': only well-formed http and https links of at most {WebLink.MaxLength} characters are opened.");
            return false;
        }
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                log.Error($"Link: '{opener}' did not start for '{url}'.");
                return false;
            }
            // True means only that the opener started: its exit code is not awaited, and disposing
            // the Process object releases the handle without ending the program.
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Error($"Link: could not open '{url}': '{opener}' is not available.");
            return false;
        }
    }
}
