using Durnax.Server.Players;
using Durnax.Server.Settings;
using Durnax.Services.Backend;

namespace Durnax.Server.Backend;

/// <summary>Tells players what the settings file says of them: required version, maintenance, bans and chat bans.</summary>
public sealed class Moderation : Feature
{
    /// <summary>What a login answer says even when the player may not come in.</summary>
    public ScriptData LoginNotices(string playerId)
    {
        var notices = new ScriptData();
        if (Settings.RequiredVersion is { } version)
            notices["Ver"] = version;
        if (Settings.BanOf(playerId, Now) is { } ban)
            notices["banned"] = Describe(ban);
        if (Settings.MaintenanceFor(playerId, Now) is { } maintenance)
        {
            notices["maintenance"] = true;
            notices["EndTime"] = maintenance.Until?.ToUnixTimeMilliseconds() ?? -1;
            notices["Reson"] = maintenance.Reason;
        }

        return notices;
    }

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer)
    {
        answer.With(new AdminFlag(Settings.Admins.Contains(player.Id)));
        answer.With(ChatBan(player.Id));
    }

    protected internal override void OnSettingsChanged()
    {
        foreach (var session in Sessions.All)
        {
            var playerId = session.PlayerId!;
            Push(playerId, MessageCodes.BannedChat, [], ChatBan(playerId));
            if (Settings.BanOf(playerId, Now) is { } ban)
                Push(playerId, MessageCodes.Banned, Describe(ban));
            if (Settings.LocksOut(playerId, Now))
                session.RoomTicket = null;
        }
    }

    ScriptData ChatBan(string playerId)
    {
        var ban = Settings.ChatBanOf(playerId, Now);
        return new()
        {
            ["bannedChat"] = new ScriptData { ["isBanned"] = ban is not null }.With(ban is null ? [] : Describe(ban)),
        };
    }

    static ScriptData Describe(Ban ban) =>
        new() { ["describe"] = ban.Reason, ["bandExpired"] = ban.Until.ToUnixTimeMilliseconds() };
}
