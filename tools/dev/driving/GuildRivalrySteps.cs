using Durnax.Server.Guild;

namespace Durnax.Dev.Driving;

/// <summary>Moves a guild's rivalry along on the server, for what takes a week of play.</summary>
public static class GuildRivalrySteps
{
    extension(World world)
    {
        /// <summary>Counts quests for the guild of <paramref name="member"/> as if its members had completed them.</summary>
        public void CompleteGuildQuestsOf(Driver member, int quests)
        {
            var guildId = GuildOf(member);
            var server = world.Server.Core;
            server.Commit(() =>
            {
                for (var quest = 0; quest < quests; quest++)
                    server.Get<GuildRivalries>().QuestCompleted(guildId);
            });
        }

        /// <summary>Lets the guild's running rivalry have run for <paramref name="time"/> longer, its made-up guilds too.</summary>
        public void AgeRivalryOf(Driver member, TimeSpan time) => Shift(world, member, time, endToo: false);

        /// <summary>Moves the guild's running rivalry a week back, so that it has ended and waits for its prizes.</summary>
        public void EndRivalryOf(Driver member) => Shift(world, member, TimeSpan.FromDays(7), endToo: true);
    }

    extension(Driver player)
    {
        /// <summary>
        /// Opens the rivalry popup from the joined guild's screen as the quest tab's rivalry button does: the rivalry's
        /// state first, as the tab asks for it when it opens, then the popup, which asks for its own records.
        /// </summary>
        public Driver OpenRivalry() =>
            player.Do(() => Game.Guild.GuildGameSpark.instance!.LoadRivalFromServer(null)).Wait(0.2f)
                .Do(() => Game.Menu.PopupController.instance!.popupGuildRivalry.Active = true)
                .Until(() => player.Read(() => !Game.Menu.MainMenu.instand!.panelLoading.Active), "the rivalry has loaded")
                .Wait(0.2f);
    }

    static void Shift(World world, Driver member, TimeSpan time, bool endToo)
    {
        var guildId = GuildOf(member);
        var server = world.Server.Core;
        var shift = (long)time.TotalMilliseconds;
        server.Commit(() => server.Database.Execute(
            """
            UPDATE rivalry_groups SET opened = opened - @shift, week_end = week_end - @weekShift
            WHERE id = (SELECT group_id FROM rivalry_entries WHERE guild_id = @guildId ORDER BY group_id DESC LIMIT 1)
            """,
            new { guildId, shift, weekShift = endToo ? shift : 0 }));
    }

    static string GuildOf(Driver member) =>
        member.Read(() => Game.Session.GameSparksManager.Instance.applicationUser.idGuild!);
}
