namespace Durnax.Game.Ads;

/// <summary>Addresses that come from the server are opened only when they are web pages.</summary>
public static class WebLinks
{
    public static bool IsWebPage(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https";

    /// <summary>False, and nothing opened, for an empty address, a file, a program or anything else that is not a web page.</summary>
    public static bool Open(string? address)
    {
        if (!IsWebPage(address))
        {
            Log.Info("An address that is not a web page was not opened");
            return false;
        }

        return Device.OpenLink(address!);
    }
}
