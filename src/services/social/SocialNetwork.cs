using Durnax.Services.Accounts;
using Durnax.Services.Backend;
using Durnax.Services.Links;

namespace Durnax.Services.Social;

/// <summary>How posting to the feed ended.</summary>
public sealed record ShareResult(string? PostId, string? Error = null);

/// <summary>The social network: an access token that logs in to the backend, a portrait for each id, and a feed.</summary>
public sealed class SocialNetwork(string deviceId, WebClient web, CredentialStore credentials)
    : Identity(Provider, deviceId, web, credentials)
{
    public const string Provider = "social";

    const int LongestId = 64;

    /// <summary>The kind of request that asks for something rather than inviting.</summary>
    public const string AskForAction = "askfor";

    /// <summary><paramref name="done"/> gets the number of the id's portrait, or null when there is none to be had.</summary>
    public void GetPicture(string id, int side, Action<int?> done)
    {
        // The id comes from another player's avatar text, and must not steer the request to another path.
        if (id.Length is 0 or > LongestId || !id.All(char.IsAsciiDigit))
        {
            done(null);
            return;
        }

        Web.Post(
            $"/{id}{WebPaths.Picture}?type=square&height={side}&width={side}",
            new ScriptData(),
            answer => done(answer?.Read<PortraitAnswer>().Portrait));
    }

    /// <summary>Members of the network who do not play through it yet; <paramref name="page"/> is a page's address, or null.</summary>
    public void GetInvitableFriends(string? page, int limit, Action<ScriptData?> done) =>
        Web.Post(
            WebPaths.InvitableFriends,
            new InvitableRequest(AccessToken, limit, PageOffset(page)).ToScriptData(),
            done);

    /// <summary>Asks the listed members to play; <paramref name="done"/> gets null when it did not go out.</summary>
    public void SendAppRequest(IReadOnlyList<string> to, string title, string message, Action<ScriptData?> done) =>
        Web.Post(WebPaths.AppRequest, new NetworkRequest(AccessToken, new(to, title, Action: null, ObjectId: null, message)).ToScriptData(), done);

    /// <summary>
    /// Asks friends on the network for <paramref name="objectId"/>, leaving the choice of whom to the network;
    /// <paramref name="done"/> gets null when it did not go out.
    /// </summary>
    public void AskFor(string objectId, string message, Action<ScriptData?> done) =>
        Web.Post(WebPaths.AppRequest, new NetworkRequest(AccessToken, new(To: null, Title: null, AskForAction, objectId, message)).ToScriptData(), done);

    public void Share(FeedPost post, Action<ShareResult> done) =>
        Web.Post(
            WebPaths.Feed,
            new FeedShare(AccessToken, post).ToScriptData(),
            answer => done(answer is null ? new(null, "The post was not taken.") : new(answer.Read<FeedReceipt>().PostId)));

    static int PageOffset(string? page) => int.TryParse(page, out var offset) && offset > 0 ? offset : 0;
}
