/*
 * Turns the bans, chat bans and maintenance in Settings into notices for players, storing none of
 * them itself. LoginNotices and OnLogin supply them at login, and OnSettingsChanged pushes them to
 * sessions already logged in.
 */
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
        // An end of -1 stands for maintenance with no set end.
        var maintenance = Settings.MaintenanceFor(playerId, Now) is { } closed
            ? new MaintenanceNotice(closed.Until?.ToUnixTimeMilliseconds() ?? -1, closed.Reason)
            : null;
        return new LoginNotices(Settings.RequiredVersion, Settings.BanOf(playerId, Now) is { } ban ? Describe(ban) : null, maintenance)
            .ToScriptData();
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
            // Pushed even when there is no chat ban: the state then carries false, so a client
            // learns that an earlier ban has gone.
            Push(playerId, MessageCodes.BannedChat, [], ChatBan(playerId));
            if (Settings.BanOf(playerId, Now) is { } ban)
                Push(playerId, MessageCodes.Banned, Describe(ban).ToScriptData());
            // Without a ticket IsRoomTicket fails, which keeps the player out of the rooms while
            // the session itself stays open. Nothing here gives a ticket back once the lockout
            // ends.
            if (Settings.LocksOut(playerId, Now))
                session.RoomTicket = null;
        }
    }

    ScriptData ChatBan(string playerId)
    {
        var ban = Settings.ChatBanOf(playerId, Now);
        return new ChatBanState(new(ban is not null, ban is null ? new(null, null) : Describe(ban))).ToScriptData();
    }

    static BanNotice Describe(Ban ban) => new(ban.Reason, ban.Until.ToUnixTimeMilliseconds());
}
