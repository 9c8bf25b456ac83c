using Durnax.Server.Accounts;
using Durnax.Server.Players;
using Durnax.Server.Storage;
using Durnax.Services.Backend;
using Durnax.Services.Social;
using Microsoft.AspNetCore.Identity;

namespace Durnax.Server.Backend;

/// <summary>What a password check has found.</summary>
public enum PasswordCheck
{
    Right,
    Wrong,

    /// <summary>Too many wrong ones have come, from the address or for the account: this one was not checked.</summary>
    TooSoon,
}

/// <summary>The three ways to log in, and the rule of one session an account.</summary>
public sealed class Authentication : Feature
{
    const string ByDevice = "device";
    const string BySocial = "social";
    const string ByPassword = "password";

    /// <summary>Devices that an account remembers having logged in from by password.</summary>
    const int MostPasswordDevices = 10;

    readonly PasswordHasher<string> hasher = new();

    /// <summary>Wrong passwords from each network address, whatever account they are for.</summary>
    readonly GuessesByAddress passwordGuessesByAddress = new();

    NewAccountPace NewAccounts => field ??= new NewAccountPace(Server.Options.FreeAccountsPerAddress);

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

    /// <summary>
    /// Checks a password, which is slow on purpose, away from the request thread where the host has threads to spare,
    /// and answers with what <paramref name="answer"/> makes of it. After a few wrong ones in a row, from the request's
    /// address or for the account, each further one waits longer and is refused meanwhile unchecked. The account's wait
    /// holds back only devices that it does not know: an attacker's guesses cannot lock out the owner's own device, or
    /// one that has just confirmed the account's address by a mailed code.
    /// </summary>
    /// <param name="deviceHash">The digest of the device that asks.</param>
    public ScriptData CheckPassword(
        Call call, string userName, string password, string deviceHash, Func<PasswordCheck, ScriptData> answer)
    {
        var stored = Database.First<StoredPassword>(
            "SELECT player_id AS PlayerId, password_hash AS Hash FROM logins WHERE kind = @ByPassword AND key = @userName",
            new { ByPassword, userName });
        var account = Players.Find(stored?.PlayerId);
        List<GuessCount> runs = [];
        if (passwordGuessesByAddress.Of(call.Address, Now) is { } fromAddress)
            runs.Add(fromAddress);
        if (account is not null && !IsKnownDevice(account, userName, deviceHash))
        {
            account.PasswordGuesses.EndIfQuiet(Now);
            runs.Add(account.PasswordGuesses);
        }

        if (runs.Any(run => run.MustWait(Now)))
            return answer(PasswordCheck.TooSoon);
        if (stored?.Hash is not { } hash || account is null)
            return Wrong();

        return call.After(() => new CheckedPassword(hash, IsRight(userName, hash, password)), check =>
        {
            // The password may have changed while it was checked.
            if (!check.IsRight || check.Hash != hash)
                return Wrong();

            account.PasswordDevices.Remove(deviceHash);
            account.PasswordDevices.Add(deviceHash);
            if (account.PasswordDevices.Count > MostPasswordDevices)
                account.PasswordDevices.RemoveAt(0);
            return answer(PasswordCheck.Right);
        });

        ScriptData Wrong()
        {
            runs.ForEach(run => run.CountWrong(Now));
            return answer(PasswordCheck.Wrong);
        }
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
    ScriptData LogInByDevice(Call call) => LogIn(call, NewAccountFor(call, call.LooseText(DeviceLogin.DisplayNameKey)));

    [Answers(FrameKind.SocialLogin, Access.Anyone)]
    ScriptData LogInBySocialToken(Call call)
    {
        var socialId = Get<Identities>().Resolve(SocialNetwork.Provider, call.Text(SocialLogin.AccessTokenKey));
        if (FindAccount(BySocial, socialId) is not { } player)
        {
            player = NewAccountFor(call, "");
            player.SocialId = socialId;
            player.Avatar = $"2|{socialId}";
            Tie(BySocial, socialId, player);
        }

        return LogIn(call, player);
    }

    /// <summary>A refusal is answered rather than thrown, since throwing would undo the count of a wrong password.</summary>
    [Answers(FrameKind.PasswordLogin, Access.Anyone)]
    ScriptData LogInByPassword(Call call)
    {
        var userName = EmailAccounts.Normalise(call.Text(PasswordLogin.UserNameKey));
        return CheckPassword(call, userName, call.Text(PasswordLogin.PasswordKey), Secrets.Hash(DeviceId(call)), check => check switch
        {
            PasswordCheck.Right => LogIn(call, FindAccount(ByPassword, userName)!),
            PasswordCheck.TooSoon => Wire.Error(Refusals.LoginDetails, Refusals.GuessedTooOften),
            _ => Wire.Error(Refusals.LoginDetails, Refusals.WrongPassword),
        });
    }

    ScriptData LogIn(Call call, PlayerRecord player)
    {
        // A client that went while its password was checked is not logged in after it.
        if (call.Session.IsClosed)
            throw new BadRequestException(Refusals.ConnectionField, "LOST");

        var deviceHash = Secrets.Hash(DeviceId(call));
        var isNew = player.PlayDays == 0;
        var data = new ServerTime(Now).ToScriptData().With(Get<Moderation>().LoginNotices(player.Id));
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
        session.HasSignedIn = true;
        session.DeviceHash = deviceHash;
        session.PlayerName = player.Name;
        session.RoomTicket = isLockedOut ? null : session.RoomTicket ?? Secrets.NewToken();
        Sessions.Add(player.Id, session);
        return new LoginAnswer(player.Id, player.Name, isNew).ToScriptData()
            .With(new ScriptData { [Wire.RoomTicket] = session.RoomTicket, [Wire.ScriptData] = data });
    }

    /// <summary>The account of the calling device; a new one only as often as the caller's address may have one made.</summary>
    PlayerRecord NewAccountFor(Call call, string displayName)
    {
        var deviceId = DeviceId(call);
        if (FindAccount(ByDevice, Secrets.Hash(deviceId)) is { } known)
            return known;
        if (!NewAccounts.Allows(call.Address, Now))
            throw new BadRequestException(Refusals.AuthenticationField, Refusals.GuessedTooOften);

        NewAccounts.Count(call.Address, Now);
        return AccountOf(deviceId, displayName);
    }

    bool IsKnownDevice(PlayerRecord account, string userName, string deviceHash) =>
        account.PasswordDevices.Contains(deviceHash)
        || FindAccount(ByDevice, deviceHash)?.Id == account.Id
        || Get<EmailAccounts>().IsConfirmed(userName, deviceHash);

    bool IsRight(string userName, string hash, string password) =>
        hasher.VerifyHashedPassword(userName, hash, password) != PasswordVerificationResult.Failed;

    static string DeviceId(Call call) =>
        call.Text(LoginDevice.DeviceIdKey) is { Length: > 0 } id ? id : throw Call.Invalid(LoginDevice.DeviceIdKey);

    PlayerRecord? FindAccount(string kind, string key) =>
        Players.Find(Database.First<string>("SELECT player_id FROM logins WHERE kind = @kind AND key = @key", new { kind, key }));

    void Tie(string kind, string key, PlayerRecord player, string? passwordHash = null) =>
        Database.Execute(
            "REPLACE INTO logins VALUES (@kind, @key, @Id, @passwordHash)", new { kind, key, player.Id, passwordHash });

    sealed record StoredPassword(string PlayerId, string? Hash);

    sealed record CheckedPassword(string Hash, bool IsRight);
}
