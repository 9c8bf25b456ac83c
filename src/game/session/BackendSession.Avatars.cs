using Durnax.Services.Social;

namespace Durnax.Game.Session;

public sealed partial class BackendSession
{
    const int BuiltInAvatars = 12;
    const int RowPortraitSide = 200;

    public readonly IReadOnlyList<Picture> avatarIcon =
        [.. Enumerable.Range(0, BuiltInAvatars).Select(index => new Picture($"avatars/{index}"))];

    public Picture defaultIcon => avatarIcon[0];

    public Picture BuiltInAvatar(string index) =>
        avatarIcon[VarnTools.ParseNumber(index, 0) is >= 0 and < BuiltInAvatars and var known ? known : 0];

    /// <summary>
    /// The picture to show now for an avatar text. A social network's follows through <paramref name="onDownloaded"/>.
    /// </summary>
    public Picture GetAvatar(string? avatarText, Action<Picture> onDownloaded)
    {
        var avatar = AvatarText.Parse(avatarText);
        if (avatar.IsSocial)
            GetAvatarFromSocialId(avatar.Value, onDownloaded);
        return avatar.IsBuiltIn ? BuiltInAvatar(avatar.Value) : defaultIcon;
    }

    /// <summary>The player's own face as the record names it: one of ours at once, a social network's portrait once it comes.</summary>
    public void ShowOwnAvatar()
    {
        var avatar = AvatarText.Parse(applicationUser.Avatar);
        if (avatar.IsBuiltIn)
            ServerCopy.TakeAvatarPicture(BuiltInAvatar(avatar.Value));
        else if (avatar.IsSocial)
            DownloadPortrait(avatar.Value, RowPortraitSide, picture =>
            {
                // A later login or an unlinking may have named another face meanwhile.
                if (picture is { } portrait && AvatarText.Parse(applicationUser.Avatar) == avatar)
                    ServerCopy.TakeAvatarPicture(portrait);
            });
    }

    public void GetAvatarFromSocialId(string socialId, Action<Picture> onDownloaded) =>
        DownloadPortrait(socialId, RowPortraitSide, picture => onDownloaded(picture ?? defaultIcon));

    /// <summary>The social network paints no faces of its own: its portrait number picks one of ours. None on failure.</summary>
    public void DownloadPortrait(string socialId, int side, Action<Picture?> done) =>
        Outside.Social.GetPicture(socialId, side, portrait =>
            done(portrait is >= 0 and var number ? avatarIcon[number % BuiltInAvatars] : (Picture?)null));

    public void Share() => Outside.Social.Share(
        new("told", Links.Current[Links.Site.SocialDevelopers], "LinkName", "Link Caption", "Link Description", "mediaSource"),
        ShareCallback);

    static void ShareCallback(ShareResult result) => Log.Info(result switch
    {
        { Error: { } failure } => $"ShareLink Error: {failure}",
        { PostId: { } post } => post,
        _ => "ShareLink success!",
    });
}
