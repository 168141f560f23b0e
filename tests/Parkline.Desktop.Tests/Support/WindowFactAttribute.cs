namespace Parkline.Desktop.Tests.Support;

/// <summary>A test that opens a real window; skipped, with the reason, only where no display nor Xvfb exists.</summary>
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (ProgramRun.NoWindowReason is { } reason)
            Skip = reason;
    }
}
