using Durnax.Game.Guild;
using Durnax.Server.Battles;
using Durnax.Server.Guild;
using Durnax.Server.Players;
using ServerGuildRole = Durnax.Server.Guild.GuildRole;

namespace Durnax.Dev.Driving;

/// <summary>The steps of finding, founding and running a guild. They click by name, so they work in every language.</summary>
public static class GuildSteps
{
    static readonly (string Name, string Tag, string Badge, string Country, GuildType Type, int Trophies, int Members)[] Seeds =
    [
        ("Star Rangers", "STAR", "1", "United States", GuildType.Open, 0, 14),
        ("Night Owls", "OWL", "2", "United States", GuildType.Open, 400, 9),
        ("Crimson Tide", "CRT", "0", "United States", GuildType.InviteOnly, 1200, 18),
        ("Moon Diggers", "MOON", "5", "United States", GuildType.Open, 200, 4),
        ("Iron Wall", "IRON", "4", "United States", GuildType.Open, 2000, 20),
        ("Comet Tails", "TAIL", "3", "United States", GuildType.Closed, 0, 1),
    ];

    extension(Account account)
    {
        /// <summary>A regular whose experience gives exactly this level.</summary>
        public Account AtLevel(int level) => account.WithRecord((player, server) =>
        {
            player.Exp = server.Content.Balance.LevelThresholds[Math.Max(0, level - 1)];
            player.RewardedLevel = level;
        });
    }

    /// <summary>The lowest level whose member limit takes so many, so that no list shows "18/11".</summary>
    static int LevelHolding(int members) =>
        Enumerable.Range(1, GuildLevels.Top).FirstOrDefault(level => GuildLevels.MemberLimit(level) >= members, GuildLevels.Top);

    extension(World world)
    {
        /// <summary>Guilds of house players, of every type and size, for a search to find.</summary>
        public void SeedGuilds()
        {
            var server = world.Server.Core;
            server.Commit(() =>
            {
                var store = server.Get<GuildStore>();
                var bots = new Queue<string>(server.Get<HouseBots>().Roster().Concat(Enumerable.Range(1, ExtraMembers)
                    .Select(number => MakeMember(server, $"Pilot{number}", number))));
                foreach (var seed in Seeds)
                {
                    var guild = new GuildRecord
                    {
                        Id = store.NewId(),
                        Name = seed.Name,
                        Tag = seed.Tag,
                        IdAvatar = seed.Badge,
                        Location = seed.Country,
                        Description = $"{seed.Name} welcome tank drivers who play every week.",
                        Type = seed.Type,
                        RequireTrophy = seed.Trophies,
                        Level = LevelHolding(seed.Members),
                        CreatedAt = world.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
                    };
                    store.Add(guild, bots.Dequeue());
                    for (var member = 1; member < seed.Members; member++)
                    {
                        var role = member <= 2 ? ServerGuildRole.CoLeader : ServerGuildRole.Member;
                        store.AddMember(guild.Id, bots.Dequeue(), role);
                    }
                }
            });
        }

        /// <summary>Puts new players into the guild of <paramref name="leader"/>, as plain members.</summary>
        public void FillGuildOf(Driver leader, int members)
        {
            var server = world.Server.Core;
            var (guildId, name) = leader.Read(() => Game.Session.BackendSession.Instance.applicationUser is var user
                ? (user.idGuild!, user.displayName)
                : default);
            server.Commit(() =>
            {
                var store = server.Get<GuildStore>();
                for (var number = 1; number <= members; number++)
                    store.AddMember(guildId, MakeMember(server, $"{name}Mate{number}", number), ServerGuildRole.Member);
            });
        }
    }

    extension(Driver player)
    {
        /// <summary>The guild home searches a moment after it shows.</summary>
        public Driver OpenGuildPage() =>
            player.Click("pageGuild").Wait(SearchDelay).Until(() => !IsWaiting, "the guild page has loaded");

        /// <summary>From the guild home through the create form; the server's answer is still to come.</summary>
        public Driver FoundGuild(string name, string tag, string description = "We play every evening", string country = Home) =>
            player.Click("guildCreate").Click("guildCreateOpen")
                .Fill("guildNameInput", name).Fill("guildTagInput", tag).Fill("guildDescriptionInput", description)
                .Click("guildCreateLocation").Click(country)
                .Click("guildCreateSubmit");

        /// <summary>Searches by name in a country and opens the first guild found.</summary>
        public Driver FindGuild(string name, string country = Home) =>
            player.Click("guildLocation").Click(country)
                .Fill("guildSearchName", name).Click("guildSearch")
                .Wait(SearchDelay).Until(() => !IsWaiting, "the search is answered")
                .Until(() => GuildService.instance!.listGuildNormalSearch.Count > 0, "a guild is found")
                .Click("guildRow-0").Until("guildJoin");
    }

    const int ExtraMembers = 20;

    /// <summary>The test players' country, which the chooser offers near its top.</summary>
    const string Home = "country-US";
    const float SearchDelay = 1.2f;

    /// <summary>A player who has played a while; <paramref name="number"/> varies the figures.</summary>
    static string MakeMember(Server.GameServer server, string name, int number)
    {
        var player = server.Get<Profiles>().Create(name);
        player.Score = 100 + number * 337 % 3000;
        player.Exp = 400 + number * 1911 % 9000;
        player.Avatar = $"1|{number % 12}";
        return player.Id;
    }

    static bool IsWaiting => Game.Menu.MainMenu.instance?.panelLoading.Active == true;
}
