namespace Parkline.Engine;

/// <summary>The one rule for which links the game may hand to the platform.</summary>
public static class WebLink
{
    /// <summary>True for an absolute http or https link with a host; false for anything else (other schemes, relative, empty).</summary>
    public static bool IsOpenable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;
}
