using System.Security.Cryptography;
using System.Text;
using Durnax.Server.Backend;
using Durnax.Server.Storage;
using Durnax.Services.Accounts;
using Durnax.Services.Backend;
using Durnax.Services.Social;

namespace Durnax.Server.Accounts;

/// <summary>Stands in for the social network, the games platform and the cloud database of devices.</summary>
public sealed class Identities : Feature
{
    const long FirstId = 100_000_000_000_000;
    const int MaxEntries = 100;
    const int MostInvitable = 50;
    const int MostInvited = 200;

    /// <summary>The id of the identity that holds a token.</summary>
    public string Resolve(string provider, string token) =>
        Database.First<string>(
            "SELECT id FROM identities WHERE provider = @provider AND token_hash = @hash",
            new { provider, hash = Secrets.Hash(token) })
        ?? throw new BadRequestException("accessToken", "NOTAUTHENTICATED");

    /// <summary>Marks a device as one that has played online.</summary>
    public void RecordDevice(string node, string playerId) =>
        Database.Execute(
            "INSERT OR IGNORE INTO device_records VALUES (@hash, @playerId)", new { hash = Secrets.Hash(node), playerId });

    [Serves(WebPaths.SignIn)]
    ScriptData SignIn(Call call)
    {
        var provider = call.Text(IdentitySignIn.ProviderKey);
        if (provider is not (SocialNetwork.Provider or GamesPlatform.Provider))
            throw Call.Invalid(IdentitySignIn.ProviderKey);

        var token = Secrets.NewToken();
        var id = Database.First<string>(
            """
            INSERT INTO identities VALUES ((SELECT @FirstId + count(*) FROM identities), @provider, @device, @hash)
            ON CONFLICT (provider, device_hash) DO UPDATE SET token_hash = @hash RETURNING id
            """,
            new { FirstId, provider, device = Secrets.Hash(call.Text(IdentitySignIn.DeviceIdKey)), hash = Secrets.Hash(token) });
        return new IdentityCredentials(id, token).ToScriptData();
    }

    /// <summary>There are no photographs here: each identity has a portrait number, which the game draws.</summary>
    [Serves(WebPaths.Picture)]
    ScriptData FindPortrait(Call call) => new PortraitAnswer(
        Database.First<int?>(
            "SELECT rowid FROM identities WHERE provider = @Provider AND id = @id",
            new { SocialNetwork.Provider, id = call.Text(PortraitRequest.IdKey) }) ?? throw Call.Invalid(PortraitRequest.IdKey)).ToScriptData();

    [Serves(WebPaths.Feed)]
    ScriptData PostToFeed(Call call)
    {
        var author = Resolve(SocialNetwork.Provider, call.Text(FeedShare.TokenKey));
        return new FeedReceipt(Get<Social.Reports>().File("share", author, call.Data(FeedShare.PostKey)).AsText()).ToScriptData();
    }

    /// <summary>
    /// The network's members who have not come to the game through it, a page at a time; the next page's address is its
    /// offset. A member is named after the account of their device, if it has one.
    /// </summary>
    [Serves(WebPaths.InvitableFriends)]
    ScriptData ListInvitable(Call call)
    {
        var me = Resolve(SocialNetwork.Provider, call.Text(InvitableRequest.TokenKey));
        var limit = Math.Clamp(call.Count(InvitableRequest.LimitKey), 1, MostInvitable);
        var after = call.Count(InvitableRequest.AfterKey);
        var members = Database.List<(string Id, string? Name)>(
            """
            SELECT i.id, p.name FROM identities i
            LEFT JOIN logins l ON l.kind = 'device' AND l.key = i.device_hash LEFT JOIN players p ON p.id = l.player_id
            WHERE i.provider = @Provider AND i.id != @me
                AND NOT EXISTS (SELECT 1 FROM logins s WHERE s.kind = 'social' AND s.key = i.id)
            ORDER BY i.id LIMIT @take OFFSET @after
            """,
            new { SocialNetwork.Provider, me, take = limit + 1, after });
        return new InvitablePage(
            [.. members.Take(limit).Select(member => new NetworkMember(member.Id, member.Name ?? member.Id, PictureUrl: member.Id))],
            Next: members.Count > limit ? $"{after + limit}" : null,
            Previous: after > 0 ? $"{Math.Max(0, after - limit)}" : null).ToScriptData();
    }

    /// <summary>
    /// An invitation to members of the network, or a request to them, filed for the operator; nobody is messaged from
    /// here.
    /// </summary>
    [Serves(WebPaths.AppRequest)]
    ScriptData SendAppRequest(Call call)
    {
        var author = Resolve(SocialNetwork.Provider, call.Text(NetworkRequest.TokenKey));
        var request = call.Data(NetworkRequest.AskKey);
        var ask = request.Read<NetworkAsk>();
        var to = ask.To ?? [];

        // Asking for something names no one: the network lets the player pick whom to ask.
        if (ask.Action == SocialNetwork.AskForAction)
        {
            if (ask.ObjectId is not { Length: > 0 } || to.Count > 0)
                throw Call.Invalid(NetworkRequest.AskKey);
            return new NetworkReceipt(Get<Social.Reports>().File("askfor", author, request).AsText(), To: null).ToScriptData();
        }

        if (to.Count is 0 or > MostInvited)
            throw Call.Invalid(NetworkAsk.ToKey);
        return new NetworkReceipt(Get<Social.Reports>().File("invite", author, request).AsText(), to).ToScriptData();
    }

    [Serves(WebPaths.GamesReport)]
    void ReportProgress(Call call) => Database.Execute(
        """
        INSERT INTO games_progress SELECT @identity, @kind, @id, @value
        WHERE (SELECT count(*) FROM games_progress WHERE identity_id = @identity AND id != @id) < @MaxEntries
        ON CONFLICT DO UPDATE SET value = max(value, @value)
        """,
        new
        {
            identity = Gamer(call),
            kind = call.Text(GamesProgressRequest.KindKey),
            id = call.Text(GamesProgressReport.IdKey),
            value = call.Int(GamesProgressReport.ValueKey),
            MaxEntries,
        });

    [Serves(WebPaths.GamesProgress)]
    ScriptData ReadProgress(Call call)
    {
        var progress = new ScriptData();
        var entries = Database.List<(string Id, long Value)>(
            "SELECT id, value FROM games_progress WHERE identity_id = @identity AND kind = @kind",
            new { identity = Gamer(call), kind = call.Text(GamesProgressRequest.KindKey) });
        foreach (var (id, value) in entries)
            progress[id] = value;
        return progress;
    }

    [Serves(WebPaths.ReadDeviceRecord)]
    ScriptData ReadDeviceRecord(Call call) => new DeviceRecordAnswer(
        Database.First<bool>(
            "SELECT 1 FROM device_records WHERE node_hash = @hash", new { hash = Secrets.Hash(call.Text(DeviceRecordQuery.NodeKey)) })).ToScriptData();

    /// <summary>
    /// A post comes without a session, so the row is written only for a player who is logged in from the device that the
    /// node names: whoever knows that device's id could log in as its player anyway.
    /// </summary>
    [Serves(WebPaths.WriteDeviceRecord)]
    void WriteDeviceRecord(Call call)
    {
        var (node, playerId) = (call.Text(DeviceRecordQuery.NodeKey), call.Text(DeviceRecordWrite.UserIdKey));
        var device = node.StartsWith(DeviceRecords.UserNodePrefix, StringComparison.Ordinal)
            ? Secrets.Hash(node[DeviceRecords.UserNodePrefix.Length..])
            : "";
        if (Sessions.Find(playerId)?.DeviceHash is not { } loggedIn
            || !CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(loggedIn), Encoding.UTF8.GetBytes(device)))
            throw Call.Invalid(DeviceRecordWrite.UserIdKey);

        RecordDevice(node, playerId);
    }

    string Gamer(Call call) => Resolve(GamesPlatform.Provider, call.Text(GamesProgressRequest.TokenKey));
}
