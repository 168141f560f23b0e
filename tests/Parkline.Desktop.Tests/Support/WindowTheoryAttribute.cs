namespace Parkline.Desktop.Tests.Support;

/// <summary>A table of window cases; skipped, with the reason, only where no display nor Xvfb exists.</summary>
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (ProgramRun.NoWindowReason is { } reason)
            Skip = reason;
    }
}
