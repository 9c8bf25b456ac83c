using Durnax.Server.Accounts;
using Durnax.Server.Players;
using Durnax.Server.Storage;
using Durnax.Services.Backend;
using Durnax.Services.Social;
using Microsoft.AspNetCore.Identity;

namespace Durnax.Server.Backend;

/// <summary>The three ways to log in, and the rule of one session an account.</summary>
public sealed class Authentication : Feature
{
    const string ByDevice = "device";
    const string BySocial = "social";
    const string ByPassword = "password";

    readonly PasswordHasher<string> hasher = new();

    /// <summary>The account of a device, created if it has none.</summary>
    public PlayerRecord AccountOf(string deviceId, string displayName)
    {
        var deviceHash = Secrets.Hash(deviceId);
        if (FindAccount(ByDevice, deviceHash) is { } known)
            return known;

        var player = Get<Profiles>().Create(displayName);
        Tie(ByDevice, deviceHash, player);
        return player;
    }

    /// <summary>Lets the account be entered by name and password; a name that was in use moves to this account.</summary>
    public void SetPassword(PlayerRecord player, string userName, string password) =>
        Tie(ByPassword, userName, player, hasher.HashPassword(userName, password));

    public bool IsPassword(string userName, string password)
    {
        var hash = Database.First<string>(
            "SELECT password_hash FROM logins WHERE kind = @ByPassword AND key = @userName", new { ByPassword, userName });
        return hash is not null && hasher.VerifyHashedPassword(userName, hash, password) != PasswordVerificationResult.Failed;
    }

    internal void LogOut(Session session)
    {
        if (session.PlayerId is not { } playerId)
            return;

        Sessions.Remove(playerId);
        session.PlayerId = null;
        session.RoomTicket = null;
        session.PlayerName = null;
        session.IsInLobby = false;
        foreach (var feature in Server.Features)
            feature.OnLogout(playerId);
    }

    [Answers(FrameKind.DeviceLogin, Access.Anyone)]
    ScriptData LogInByDevice(Call call) => LogIn(call, AccountOf(DeviceId(call), call.LooseText("displayName")));

    [Answers(FrameKind.SocialLogin, Access.Anyone)]
    ScriptData LogInBySocialToken(Call call)
    {
        var socialId = Get<Identities>().Resolve(SocialNetwork.Provider, call.Text("accessToken"));
        if (FindAccount(BySocial, socialId) is not { } player)
        {
            player = AccountOf(DeviceId(call), "");
            player.SocialId = socialId;
            player.Avatar = $"2|{socialId}";
            Tie(BySocial, socialId, player);
        }

        return LogIn(call, player);
    }

    [Answers(FrameKind.PasswordLogin, Access.Anyone)]
    ScriptData LogInByPassword(Call call)
    {
        var userName = EmailAccounts.Normalise(call.Text("userName"));
        return IsPassword(userName, call.Text("password"))
            ? LogIn(call, FindAccount(ByPassword, userName)!)
            : throw new BadRequestException("DETAILS", "UNRECOGNISED");
    }

    ScriptData LogIn(Call call, PlayerRecord player)
    {
        var deviceHash = Secrets.Hash(DeviceId(call));
        var isNew = player.PlayDays == 0;
        var data = new ScriptData { ["cur"] = Now }.With(Get<Moderation>().LoginNotices(player.Id));
        var isLockedOut = Settings.LocksOut(player.Id, Now);
        if (Settings.Country is { } country)
            player.Country = country;
        if (!isLockedOut)
        {
            foreach (var feature in Server.Features)
                feature.OnLogin(player, data);
        }

        // Sessions are not rolled back with the database, so they change last.
        var session = call.Session;
        if (Sessions.Find(player.Id) is { } other && other != session)
        {
            Server.Push(other, FrameKind.LoggedInElsewhere, []);
            other.PlayerId = null;
        }

        if (session.PlayerId != player.Id)
            LogOut(session);

        session.PlayerId = player.Id;
        session.DeviceHash = deviceHash;
        session.PlayerName = player.Name;
        session.RoomTicket = isLockedOut ? null : session.RoomTicket ?? Secrets.NewToken();
        Sessions.Add(player.Id, session);
        return new()
        {
            ["userId"] = player.Id,
            ["displayName"] = player.Name,
            ["newPlayer"] = isNew,
            [Wire.RoomTicket] = session.RoomTicket,
            [Wire.ScriptData] = data,
        };
    }

    static string DeviceId(Call call) => call.Text("deviceId") is { Length: > 0 } id ? id : throw Call.Invalid("deviceId");

    PlayerRecord? FindAccount(string kind, string key) =>
        Players.Find(Database.First<string>("SELECT player_id FROM logins WHERE kind = @kind AND key = @key", new { kind, key }));

    void Tie(string kind, string key, PlayerRecord player, string? passwordHash = null) =>
        Database.Execute(
            "REPLACE INTO logins VALUES (@kind, @key, @Id, @passwordHash)", new { kind, key, player.Id, passwordHash });
}
