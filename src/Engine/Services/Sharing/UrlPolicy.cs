namespace Engine.Services.Sharing;

/// <summary>
/// Which links may be opened: absolute http, https and mailto URLs only. Anything else (files, other schemes,
/// text starting with "-" that a launcher would read as an option) is refused, since link texts can come from
/// remote or saved data.
/// </summary>
public static class UrlPolicy
{
    public static bool IsAllowed(string? url) =>
        !string.IsNullOrWhiteSpace(url)
        && !url.StartsWith('-')
        && url.IndexOfAny(['\r', '\n', '\0']) < 0
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto);
}
