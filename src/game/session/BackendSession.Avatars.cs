using Durnax.Services.Social;

namespace Durnax.Game.Session;

public sealed partial class BackendSession
{
    /// <summary>Our own faces; code that wants a face and nothing else of the session asks <see cref="Avatars"/>.</summary>
    public IReadOnlyList<Picture> avatarIcon => Avatars.BuiltIn;

    /// <summary>The player's own face, when it is one of ours; a social network's portrait arrives by its own way.</summary>
    public void ShowOwnAvatar()
    {
        var avatar = AvatarText.Parse(applicationUser.Avatar);
        if (avatar.IsBuiltIn)
            ServerCopy.TakeAvatarPicture(Avatars.BuiltInAt(avatar.Value));
    }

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
