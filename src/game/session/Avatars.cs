using Durnax.Services.Social;

namespace Durnax.Game.Session;

/// <summary>Players' faces: one of our own pictures, or the one that a social network's portrait picks.</summary>
public static class Avatars
{
    const int BuiltInCount = 12;
    const int RowPortraitSide = 200;

    /// <summary>Our own faces, in the order in which an avatar text numbers them.</summary>
    public static IReadOnlyList<Picture> BuiltIn { get; } =
        [.. Enumerable.Range(0, BuiltInCount).Select(index => new Picture($"avatars/{index}"))];

    /// <summary>The face of a player who has chosen none, and of one whose face cannot be had.</summary>
    public static Picture Default => BuiltIn[0];

    /// <summary>The built-in face of that number, or the default for a text that numbers none.</summary>
    public static Picture BuiltInAt(string index) =>
        BuiltIn[VarnTools.ParseNumber(index, 0) is >= 0 and < BuiltInCount and var known ? known : 0];

    /// <summary>
    /// The picture to show now for an avatar text. A social network's follows through <paramref name="onDownloaded"/>.
    /// </summary>
    public static Picture Of(string? avatarText, Action<Picture> onDownloaded)
    {
        var avatar = AvatarText.Parse(avatarText);
        if (avatar.IsSocial)
            OfSocialId(avatar.Value, onDownloaded);
        return avatar.IsBuiltIn ? BuiltInAt(avatar.Value) : Default;
    }

    /// <summary>A social network's portrait at the size of a row, or the default face when there is none.</summary>
    public static void OfSocialId(string socialId, Action<Picture> onDownloaded) =>
        DownloadPortrait(socialId, RowPortraitSide, picture => onDownloaded(picture ?? Default));

    /// <summary>The social network paints no faces of its own: its portrait number picks one of ours. None on failure.</summary>
    public static void DownloadPortrait(string socialId, int side, Action<Picture?> done) =>
        Outside.Social.GetPicture(socialId, side, portrait =>
            done(portrait is >= 0 and var number ? BuiltIn[number % BuiltInCount] : (Picture?)null));
}
