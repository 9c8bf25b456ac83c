/*
 * Flattens two shapes of a player's state, the running game's ApplicationUser and the server's
 * PlayerRecord, into one dictionary from item name to amount, so that they can be compared item by
 * item. Both private Of methods must spell an item's name alike, for a name known to one side only
 * is compared with 0. Differences sets the two sides against each other, while LossesSince sets
 * holdings against earlier ones.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Garage;
using Durnax.Game.PlayerData;
using Durnax.Game.Session;
using Durnax.Server.Guild;
using Durnax.Server.Players;

namespace Durnax.Dev.Monkeys;

/// <summary>What a player owns and has achieved, as named amounts, to compare the game's record with a stored one.</summary>
public sealed class Holdings
{
    readonly Dictionary<string, long> amounts = [];

    public IEnumerable<KeyValuePair<string, long>> Debts => amounts.Where(entry => entry.Value < 0);

    public long this[string item]
    {
        // An item that was never entered reads as 0, so owning none of something and having no
        // entry for it are the same.
        get => amounts.GetValueOrDefault(item);
        private set => amounts[item] = value;
    }

    /// <summary>As the running game has it; nothing before a login.</summary>
    public static Holdings Of(Driver player) => player.Read(() =>
        Singles.Find<BackendSession>() is { IsDoneGetApplicationUser: true } session ? Of(session.applicationUser) : new());

    /// <summary>None for a guest, of whom the server knows nothing.</summary>
    public static Holdings? OnServer(Driver player)
    {
        var session = player.Read(() => BackendSession.Instance);
        if (!player.Read(() => session.IsOnlineSession))
            return null;

        var server = player.World.Server.Core;
        var holdings = new Holdings();
        server.Commit(() =>
        {
            // Without a record the empty holdings are returned, not null, so each amount other
            // than 0 in the game then shows up as a difference.
            if (server.Players.Find(session.applicationUser.userID) is not { } record)
                return;
            // This replaces the instance, so the guild has to be added afterwards; added before,
            // it would be lost with the empty one.
            holdings = Of(record);
            if (server.Get<GuildStore>().MembershipOf(record.Id) is { } membership)
                holdings.AddGuild(membership.GuildId);
        });
        return holdings;
    }

    /// <summary>
    /// Takes the names of both sides, so an item that just one of them has is checked too: 3 cards
    /// against no entry differ, 0 cards against no entry do not. A different guild on each side
    /// gives two names, one per guild.
    /// </summary>
    public IEnumerable<string> Differences(Holdings other) =>
        amounts.Keys.Union(other.amounts.Keys).Where(item => this[item] != other[item]);

    /// <summary>Progress, which unlike money is never given up.</summary>
    public IEnumerable<string> LossesSince(Holdings earlier) => earlier.amounts.Keys
        .Where(item => (item is "battles" or "experience" || item.StartsWith("level of")) && this[item] < earlier[item]);

    static Holdings Of(ApplicationUser user)
    {
        var holdings = new Holdings
        {
            ["coins"] = user.coin,
            ["gems"] = user.gem,
            ["experience"] = user.EXP,
            ["trophies"] = user.Score,
            ["keys"] = user.boxCard,
            ["VIP level"] = user.vip,
            ["battles"] = user.battle,
            ["first places"] = user.rankno1,
            ["kills"] = user.destroy,
            ["stones"] = user.galaxystone,
            ["best streak"] = user.beststreak,
            ["team battles"] = user.totalTeam,
            ["team wins"] = user.winTeam,
        };
        // Index comes before Where, so a box keeps its own slot number: with slot 0 empty, the box
        // in slot 1 is still entered under slot 1.
        foreach (var (slot, box) in user.boxBattle.Index().Where(each => !each.Item.IsEmpty))
            holdings.AddBox(slot, box.IDBox, box.timeNextOpen);
        holdings.AddGuild(user.idGuild);
        foreach (var (tankId, cards) in user.TankCard)
            holdings[$"cards of {tankId}"] = cards;
        foreach (var (skillId, cards) in user.SkillCard)
            holdings[$"cards of Skill{skillId}"] = cards;
        foreach (var skill in user.SkillUser)
            holdings[$"level of Skill{skill.IDSkill}"] = skill.LevelSkill;
        foreach (var tank in ConfigGame.Current.Tanks)
        {
            // A tank that is not owned is entered at level 0 whatever its Level says, which
            // compares equal to a record without an entry for it.
            holdings[$"level of {tank.tankID}"] = tank.isOwned ? tank.Level : 0;
            foreach (var skin in tank.tankSkins.Where(skin => !SkinSystem.IsDefault(skin)))
                holdings[$"cards of {skin.skinID}"] = skin.skinCardCount;
        }

        return holdings;
    }

    static Holdings Of(PlayerRecord record)
    {
        var holdings = new Holdings
        {
            ["coins"] = record.Coins,
            ["gems"] = record.Gems,
            ["experience"] = record.Exp,
            ["trophies"] = record.Score,
            ["keys"] = record.Keys,
            ["VIP level"] = record.VipLevel,
            ["battles"] = record.Totals.Battles,
            ["first places"] = record.Totals.FirstPlaces,
            ["kills"] = record.Totals.Kills,
            ["stones"] = record.Totals.Stones,
            ["best streak"] = record.Totals.BestStreak,
            ["team battles"] = record.Totals.TeamBattles,
            ["team wins"] = record.Totals.TeamWins,
        };
        foreach (var (slot, box) in record.BattleBoxes.Index())
            holdings.AddBox(slot, box.BoxId, box.OpensAt);
        foreach (var (item, cards) in record.Cards.Concat(record.SkinCards))
            holdings[$"cards of {item}"] = cards;
        foreach (var (item, level) in record.Levels)
            holdings[$"level of {item}"] = level;
        return holdings;
    }

    void AddGuild(string? guildId)
    {
        if (!string.IsNullOrEmpty(guildId))
            this[$"membership of guild {guildId}"] = 1;
    }

    // Kinds count from 0, and a locked box has no time.
    void AddBox(int slot, int kind, long opensAt)
    {
        // One more than the kind, so that a box of kind 0 gives 1 and differs from a slot without
        // an entry, which reads as 0.
        this[$"box in slot {slot}"] = kind + 1;
        this[$"opening time of slot {slot}"] = Math.Max(0, opensAt);
    }
}
