namespace Durnax.Game.Session;

public sealed partial class GameSparksManager
{
    const int BuiltInAvatars = 12;

    public readonly IReadOnlyList<string> avatarIcon = [.. Enumerable.Range(0, BuiltInAvatars).Select(index => $"avatars/{index}")];

    public string defaultIcon => avatarIcon[0];

    public string BuiltInAvatar(string index) => avatarIcon.ElementAtOrDefault(VarnTools.ParseNumber(index, 0)) ?? avatarIcon[0];

    /// <summary>The picture for any avatar text.</summary>
    public string GetAvatar(string? avatarText) => AvatarText.Parse(avatarText) switch
    {
        { IsBuiltIn: true } avatar => BuiltInAvatar(avatar.Value),
        { IsSocial: true } avatar => GetAvatarFromFacebookID(avatar.Value),
        _ => defaultIcon,
    };

    /// <summary>The social network keeps no pictures, so an id picks one of ours, the same on every device.</summary>
    public string GetAvatarFromFacebookID(string socialId) =>
        AvatarText.IsValidSocialId(socialId) ? avatarIcon[socialId.Sum(letter => letter) % avatarIcon.Count] : defaultIcon;
}
