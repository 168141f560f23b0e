namespace Parkline.Desktop.Tests.Support;

/// <summary>A test that drives the real window on a private Xvfb display; skipped, with the reason, where Xvfb or xdotool is missing.</summary>
internal sealed class XSessionFactAttribute : FactAttribute
{
    public XSessionFactAttribute()
    {
        if (XSession.MissingReason is { } reason)
            Skip = reason;
    }
}
