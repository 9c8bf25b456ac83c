namespace Durnax.Game.Session;

/// <summary>The faces of players, which the session keeps, for code that wants a picture and nothing else of it.</summary>
public static class AvatarPictures
{
    static BackendSession Session => BackendSession.Instance;

    /// <summary>The icons that a player may choose.</summary>
    public static IReadOnlyList<Picture> BuiltIn => Session.avatarIcon;

    public static Picture Default => Session.defaultIcon;

    /// <summary>A built-in icon by its number as text; the first for anything else.</summary>
    public static Picture BuiltInAt(string index) => Session.BuiltInAvatar(index);

    /// <summary>The picture to show now for an avatar text. A social network's follows through <paramref name="onDownloaded"/>.</summary>
    public static Picture Of(string? avatarText, Action<Picture> onDownloaded) => Session.GetAvatar(avatarText, onDownloaded);

    public static void FromSocialId(string socialId, Action<Picture> onDownloaded) =>
        Session.GetAvatarFromSocialId(socialId, onDownloaded);

    /// <summary>A social network's portrait as one of ours, at the side asked for; none on failure.</summary>
    public static void DownloadPortrait(string socialId, int side, Action<Picture?> done) => Session.DownloadPortrait(socialId, side, done);
}
