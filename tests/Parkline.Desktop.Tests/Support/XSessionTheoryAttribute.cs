namespace Parkline.Desktop.Tests.Support;

/// <summary>A table of cases on the real window with real X input; skipped, with the reason, where Xvfb or xdotool is missing.</summary>
internal sealed class XSessionTheoryAttribute : TheoryAttribute
{
    public XSessionTheoryAttribute()
    {
        if (XSession.MissingReason is { } reason)
            Skip = reason;
    }
}
