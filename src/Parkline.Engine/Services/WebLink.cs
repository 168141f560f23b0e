namespace Parkline.Engine.Services;

/// <summary>The one rule for which links the game may hand to the platform.</summary>
public static class WebLink
{
    public const int MaxLength = 2048;

    /// <summary>
    /// True for a well-formed absolute http or https link with a host, at most <see cref="MaxLength"/>
    /// characters, without whitespace or control characters anywhere (a platform opener would trim or
    /// split on them); false for anything else (other schemes, relative, empty).
    /// </summary>
    public static bool IsOpenable(string? url) =>
        url is { Length: > 0 and <= MaxLength }
        && !url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))
        && Uri.IsWellFormedUriString(url, UriKind.Absolute)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;
}
