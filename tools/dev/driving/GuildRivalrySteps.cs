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
        /// <summary>From the joined guild's screen, by the quest tab's rivalry button, once the tab has its board and rivalry.</summary>
        public Driver OpenRivalry()
        {
            if (!player.Read(() => Game.Guild.PopupController.instance!.guildQuestTab.Active))
                player.Click("guildQuests").Until(() => player.Read(IsLoaded), "the quest tab has loaded").Wait(0.2f);
            return player.Click("questRivalry").Until(() => player.Read(IsLoaded), "the rivalry has loaded").Wait(0.2f);
        }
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

    static bool IsLoaded() => !Game.Menu.MainMenu.instance!.panelLoading.Active;

    static string GuildOf(Driver member) =>
        member.Read(() => Game.Session.BackendSession.Instance.applicationUser.idGuild!);
}
