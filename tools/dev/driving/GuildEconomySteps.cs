using Durnax.Server.Guild;

namespace Durnax.Dev.Driving;

/// <summary>Sets a guild's funds or a member's day on the server, for what a player would take weeks to reach.</summary>
public static class GuildEconomySteps
{
    extension(World world)
    {
        /// <summary>Changes the guild of <paramref name="member"/>; the member's game learns of it at its next load.</summary>
        public void ChangeGuildOf(Driver member, Action<GuildRecord> change)
        {
            var guildId = member.Read(() => Game.Session.BackendSession.Instance.applicationUser.idGuild!);
            var server = world.Server.Core;
            server.Commit(() =>
            {
                var store = server.Get<GuildStore>();
                var guild = store.Find(guildId)!;
                change(guild);
                store.Save(guild);
            });
        }

        public void ChangePurseOf(Driver member, Action<GuildPurse> change)
        {
            var playerId = member.Read(() => Game.Session.BackendSession.Instance.applicationUser.userID);
            var server = world.Server.Core;
            server.Commit(() =>
            {
                var purses = server.Get<GuildPurses>();
                var purse = purses.Of(playerId);
                change(purse);
                purses.Save(playerId, purse);
            });
        }
    }
}
