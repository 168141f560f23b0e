namespace Parkline.Desktop.Tests.Support;

/// <summary>A window test that mounts a folder of its own; skipped, with the reason, without root or a display.</summary>
internal sealed class RootWindowFactAttribute : FactAttribute
{
    public RootWindowFactAttribute()
    {
        if (ProgramRun.NoWindowReason is { } reason)
            Skip = reason;
        else if (!Environment.IsPrivilegedProcess)
            Skip = "mounting a small tmpfs needs root";
    }
}
