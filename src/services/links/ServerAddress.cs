namespace Durnax.Services.Links;

/// <summary>Reads the address of a hosted server. Only a server on this machine may be spoken to in the clear.</summary>
public static class ServerAddress
{
    public const int UsualPort = 7460;
    public const string ChannelPath = "/backend";
    public const string ChannelMethod = "Talk";

    /// <summary>
    /// How long either end of a backend channel waits without hearing a byte before it takes the other for gone. A game
    /// that stops dead or loses its network closes nothing, and is offline to its friends only after this.
    /// </summary>
    public static readonly TimeSpan ChannelTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Each end pings when it has sent nothing for this long, so a quiet player stays in well inside the time-out.</summary>
    public static readonly TimeSpan ChannelKeepAlive = TimeSpan.FromSeconds(10);

    /// <summary>Takes "host", "host:port" or either after "http://" or "https://"; null for anything else.</summary>
    public static Uri? Parse(string text)
    {
        var (scheme, rest) = text.Split("://", 2) is [var given, var after] ? (given, after) : (null, text);

        // Under a scheme without a default port, a missing port can be told from 80 or 443.
        if (!Uri.TryCreate($"kestrune://{rest}", UriKind.Absolute, out var place)
            || place.Host == ""
            || place.PathAndQuery != "/")
            return null;

        scheme ??= place.IsLoopback ? Uri.UriSchemeHttp : Uri.UriSchemeHttps;
        return scheme == Uri.UriSchemeHttps || (scheme == Uri.UriSchemeHttp && place.IsLoopback)
            ? new UriBuilder(scheme, place.Host, place.Port < 0 ? UsualPort : place.Port).Uri
            : null;
    }

    /// <summary>A name for the folder of this server's profile.</summary>
    public static string FolderName(Uri address) => $"{address.IdnHost.Replace(':', '-')}-{address.Port}";
}
