using Durnax.Server.Guild;

namespace Durnax.Dev.Driving;

/// <summary>Moves a guild's quest board on the server, for what members would take days of matches to reach.</summary>
public static class GuildQuestSteps
{
    extension(World world)
    {
        /// <summary>Changes the board book of <paramref name="member"/>'s guild, given the ids of its members.</summary>
        public void ChangeQuestsOf(Driver member, Action<GuildQuestBook, List<string>> change)
        {
            var guildId = GuildOf(member);
            var server = world.Server.Core;
            server.Commit(() =>
            {
                var quests = server.Get<GuildQuests>();
                var book = quests.Book(guildId);
                change(book, [.. server.Get<GuildStore>().Members(guildId).Select(membership => membership.PlayerId)]);
                quests.Save(guildId, book);
            });
        }

        /// <summary>Members' progress on the quest at <paramref name="slot"/> of the running board, as their matches bring it.</summary>
        public void WorkOnQuest(Driver member, int slot, params (int Member, int Progress)[] work)
        {
            var guildId = GuildOf(member);
            var quests = world.Server.Core.Get<GuildQuests>();
            world.ChangeQuestsOf(member, (book, members) =>
            {
                foreach (var (who, progress) in work)
                    quests.Advance(book, guildId, book.Current!.Quests[slot], members[who], progress);
            });
        }
    }

    extension(Driver member)
    {
        /// <summary>
        /// Leaves the guild's page for another; a member who has chosen no guild quest is asked first, and declines.
        /// </summary>
        public Driver LeaveGuildPage(string page = "pageStart")
        {
            member.Click(page).Wait(0.2f);
            return member.CanClick("messageCancel") ? member.Click("messageCancel") : member;
        }
    }

    static string GuildOf(Driver member) => member.Read(() => Game.Session.BackendSession.Instance.applicationUser.idGuild!);
}
