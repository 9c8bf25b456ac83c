namespace Durnax.Game.Session;

public sealed partial class GameSparksManager
{
    const int BuiltInAvatars = 12;

    public readonly IReadOnlyList<Picture> avatarIcon =
        [.. Enumerable.Range(0, BuiltInAvatars).Select(index => new Picture($"avatars/{index}"))];

    public Picture defaultIcon => avatarIcon[0];

    public Picture BuiltInAvatar(string index) =>
        avatarIcon[VarnTools.ParseNumber(index, 0) is >= 0 and < BuiltInAvatars and var known ? known : 0];

    /// <summary>The picture for any avatar text.</summary>
    public Picture GetAvatar(string? avatarText) => AvatarText.Parse(avatarText) switch
    {
        { IsBuiltIn: true } avatar => BuiltInAvatar(avatar.Value),
        { IsSocial: true } avatar => GetAvatarFromFacebookID(avatar.Value),
        _ => defaultIcon,
    };

    /// <summary>The social network keeps no pictures, so an id picks one of ours, the same on every device.</summary>
    public Picture GetAvatarFromFacebookID(string socialId) =>
        AvatarText.IsValidSocialId(socialId) ? avatarIcon[socialId.Sum(letter => letter) % avatarIcon.Count] : defaultIcon;
}
