using Durnax.Server.Backend;
using Durnax.Services.Backend;

namespace Durnax.Server.Guild;

/// <summary>
/// The weekly rivalry between guilds, scored by the guild quests that each completes while it runs. A leader or
/// co-leader registers the guild during the week's first four days, from its gold except the first time; the guild joins a
/// group whose empty places made-up guilds take; the rivalry ends with the guild's week, and each place that completed
/// enough quests wins its prize in guild glory.
/// </summary>
public sealed class GuildRivalries : Feature
{
    /// <summary>Guilds in a group, made-up ones included.</summary>
    public const int GroupSize = 6;

    /// <summary>Completed quests that a place needs to earn its prize.</summary>
    public const int RewardQuests = 12;

    /// <summary>How long after the week starts a guild may still register: the days of the week's first two boards.</summary>
    public const long RegistrationTime = 4 * Duration.Day;

    /// <summary>Boards of the guild's quests during which it may register; later ones come too late in the week.</summary>
    public const int LastRegistrationBoard = 2;

    const long Week = 7 * Duration.Day;

    /// <summary>
    /// A group takes in registering guilds for this long after it opens; later ones open a group of their own, so a
    /// made-up guild gives way to a real one only before it has done anything.
    /// </summary>
    const long JoinWindow = 2 * Duration.Hour;

    const int LeastFillerQuests = 3;
    const int MostFillerQuests = 46;

    // What a registration answers besides 0.
    const int NotLeading = -1;
    const int Closed = -2;

    /// <summary>Also the answer to a guildless player's look at the rivalry, whose button the game then hides.</summary>
    const int NoGuild = -3;
    const int TooLittleGold = -4;
    const int AlreadyRegistered = -5;

    static readonly string[] FirstWords =
    [
        "Iron", "Crimson", "Silent", "Nova", "Ember", "Frost", "Storm", "Golden", "Shadow", "Rapid", "Lunar", "Solar",
        "Thunder", "Steel", "Comet", "Wild",
    ];

    static readonly string[] SecondWords =
    [
        "Vipers", "Legion", "Raiders", "Titans", "Wolves", "Hammers", "Drifters", "Rangers", "Falcons", "Bastion",
        "Reapers", "Sentinels", "Rockets", "Howlers", "Anvils", "Vanguard",
    ];

    GuildSheet? sheet;

    GuildSheet Sheet => sheet ??=
        ScriptData.Parse(File.ReadAllText(Path.Combine(Server.Options.AssetFolder, GuildSheet.TableFile))).Read<GuildSheet>();

    GuildStore Store => Get<GuildStore>();

    RivalryGroups Groups => Get<RivalryGroups>();

    GuildQuests Quests => Get<GuildQuests>();

    /// <summary>The end of the running week, which is also the end of its rivalry.</summary>
    long WeekEnd => GuildEconomy.NextWeekFrom(Now);

    /// <summary>Guild gold that a rivalry costs a guild of each level, from level 1; the game shows the same table.</summary>
    public List<int> Prices => [.. Sheet.RivalryPrices ?? []];

    /// <summary>The guild glory that each place wins, the first place first.</summary>
    public List<int> Prizes => [.. Sheet.RivalryPrizes ?? []];

    public int PriceFor(int level) => Prices.ElementAtOrDefault(Math.Clamp(level, 1, GuildLevels.Top) - 1);

    /// <summary>Counts a guild quest that a member of <paramref name="guildId"/> has just completed.</summary>
    public void QuestCompleted(string guildId)
    {
        if (Groups.EntryOf(guildId, WeekEnd) is { } entry)
            Groups.CountQuest(entry);
    }

    /// <summary>The running rivalry or the time left to register, the prizes, the price and the last rivalry's result.</summary>
    [Handles(GuildEventCodes.GetRivalryInfo)]
    ScriptData Info(Call call)
    {
        if (OwnGuild(call.PlayerId) is not { } guild)
            return ErrorCode(NoGuild);

        if (Settle(guild))
            Store.Save(guild);
        return new RivalryInfoAnswer(
            ErrorCode: 0,
            RegistrationEndsAt: WeekEnd - Week + RegistrationTime,
            Prizes: Prizes,
            JoinPrice: PriceFor(guild.Level),
            Current: Groups.EntryOf(guild.Id, WeekEnd) is { } current && Groups.Group(current.GroupId) is { } running ? View(running, Now) : null,
            Ended: Groups.LastEnded(guild.Id, Now) is { } last && Groups.Group(last.GroupId) is { } ended ? View(ended, ended.WeekEnd) : null)
            .ToScriptData();
    }

    /// <summary>Registers the caller's guild for this week's rivalry, for its gold unless it has never taken part.</summary>
    [Handles(GuildEventCodes.RegisterRivalry)]
    ScriptData Register(Call call)
    {
        if (Store.MembershipOf(call.PlayerId) is not { } membership || Store.Find(membership.GuildId) is not { } guild)
            return ErrorCode(NoGuild);
        if (membership.Role == GuildRole.Member)
            return ErrorCode(NotLeading);

        if (Settle(guild))
            Store.Save(guild);
        var weekEnd = WeekEnd;
        if (Groups.EntryOf(guild.Id, weekEnd) is not null)
            return ErrorCode(AlreadyRegistered);
        if (Now >= weekEnd - Week + RegistrationTime || Quests.CurrentBoardId(guild.Id) > LastRegistrationBoard)
            return ErrorCode(Closed);

        var price = Groups.HasEverRegistered(guild.Id) ? PriceFor(guild.Level) : 0;
        if (guild.Gold < price)
            return ErrorCode(TooLittleGold);

        guild.Gold -= price;
        var groupId = Groups.OpenGroup(weekEnd, Now - JoinWindow, GroupSize) ?? Groups.AddGroup(weekEnd, NewGroup());
        Groups.AddEntry(groupId, guild);
        Store.Save(guild);
        return ErrorCode(0).With(new VaultFunds(guild.Gold, guild.Gem));
    }

    /// <summary>The guilds of a group by their completed quests at <paramref name="time"/>, the most first.</summary>
    /// <remarks>Among equals, the real guilds come first in the order they registered, so that a place is one place.</remarks>
    public List<RivalryStanding> Standings(RivalryGroup group, long time)
    {
        var entries = Groups.Entries(group.Id);
        var real = entries.Select(entry => Store.Find(entry.GuildId) is { } guild
            ? new RivalryStanding(entry.GuildId, guild.IdAvatar, guild.Name, entry.Quests)
            : new RivalryStanding(entry.GuildId, entry.Avatar, entry.Name, entry.Quests));
        var made = group.Fillers.Take(Math.Max(0, GroupSize - entries.Count)).Select((filler, place) => new RivalryStanding(
            $"rival-{group.Id}-{place}", filler.Avatar, filler.Name,
            filler.QuestsAt(Math.Min(time, group.WeekEnd), group.Opened, group.WeekEnd)));
        return [.. real.Concat(made).OrderByDescending(standing => standing.Quests)];
    }

    /// <summary>Pays the prizes of the guild's rivalries that have ended since it last looked. True when it won any.</summary>
    bool Settle(GuildRecord guild)
    {
        var won = false;
        foreach (var entry in Groups.Unsettled(guild.Id, Now))
        {
            if (Groups.Group(entry.GroupId) is { } group)
            {
                var place = Standings(group, group.WeekEnd).FindIndex(standing => standing.GuildId == guild.Id);
                if (entry.Quests >= RewardQuests && place >= 0 && place < group.Prizes.Count)
                {
                    guild.Glory = guild.Glory.Plus(group.Prizes[place]);
                    won = true;
                }
            }

            Groups.MarkSettled(entry);
        }

        return won;
    }

    RivalryView View(RivalryGroup group, long time) => new(
        [.. Standings(group, time).Select(standing => new RivalryStandingRow(standing.GuildId, standing.IdAvatar, standing.Name, standing.Quests))],
        group.Prizes);

    /// <summary>A new group's made-up guilds, each with a name, a badge, a final count and a pace of its own.</summary>
    RivalryGroup NewGroup()
    {
        IReadOnlyList<string> badges = Sheet.FoundingBadges is { Count: > 0 } listed ? listed : ["0"];
        var names = new HashSet<string>();
        List<FillerGuild> fillers = [];
        while (fillers.Count < GroupSize)
        {
            var name = $"{FirstWords[Random.Next(FirstWords.Length)]} {SecondWords[Random.Next(SecondWords.Length)]}";
            if (!names.Add(name))
                continue;

            fillers.Add(new FillerGuild
            {
                Name = name,
                Avatar = badges[Random.Next(badges.Count)],
                Target = Random.Next(LeastFillerQuests, MostFillerQuests + 1),
                Pace = 0.7 + 0.7 * Random.NextDouble(),
            });
        }

        return new RivalryGroup { Fillers = fillers, Prizes = Prizes };
    }

    GuildRecord? OwnGuild(string playerId) =>
        Store.MembershipOf(playerId) is { } membership ? Store.Find(membership.GuildId) : null;
}

/// <summary>A guild's place in a rivalry: who it is and how many quests it has completed.</summary>
public sealed record RivalryStanding(string GuildId, string IdAvatar, string Name, int Quests);
