using System.Text.Json;
using Durnax.Server.Backend;
using Durnax.Server.Players;

namespace Durnax.Server.Guild;

/// <summary>A member's own side of the guild economy. Saved as JSON: add members freely, never rename one.</summary>
public sealed class GuildPurse
{
    /// <summary>The day, counted from 1970, that the daily figures belong to.</summary>
    public long Day { get; set; }
    public int DailyCoins { get; set; }
    public int DailyGems { get; set; }
    public int TotalCoins { get; set; }
    public int TotalGems { get; set; }
    public List<BoostPack> CoinBoosts { get; init; } = [];
    public List<BoostPack> QuestBoosts { get; init; } = [];
    public List<BoostPack> GloryBoosts { get; init; } = [];
    public int ActiveOption { get; set; } = GuildShop.NoBoost;
    public int ActivePack { get; set; } = GuildShop.NoBoost;

    /// <summary>The day on which the free quest boost was last taken.</summary>
    public long FreeQuestBoostDay { get; set; } = -1;
    public List<int> Frames { get; init; } = [];
    [System.Text.Json.Serialization.JsonPropertyName("FrameActived")]
    public int FrameActivated { get; set; } = -1;

    /// <summary>Glory that the member has won the guild, all told.</summary>
    public int Glory { get; set; }

    /// <summary>The guild's week that the glory-box figures below belong to, by the time it ends.</summary>
    public long Week { get; set; }
    public int WeekGlory { get; set; }
    public bool RewardedGloryBox { get; set; }

    /// <summary>A box of an ended week waits in the mailbox, to be opened once.</summary>
    public bool MailedGloryBox { get; set; }

    /// <summary>The day on which the member's game last drew the shop's badge offer.</summary>
    public long ShopDay { get; set; } = -1;

    /// <summary>The latest match whose reports have counted, and what of it.</summary>
    public CountedMatch Match { get; set; } = new();

    /// <summary>Guild tickets, which quests give and the wheel takes.</summary>
    public int Tickets { get; set; }

    /// <summary>The wheel's ten prizes as the member sees them; a new wheel comes with each spin.</summary>
    public List<WheelPrize> Wheel { get; init; } = [];

    /// <summary>The guild that the member left last, which keeps <see cref="Left"/> for them should they come back.</summary>
    public string? LeftGuildId { get; set; }

    /// <summary>What the member had of the guild when they left it: glory, frames, boosts and the week's box.</summary>
    public GuildPurse? Left { get; set; }

    /// <summary>The packs of one boost option, or null for an option that is no boost.</summary>
    public List<BoostPack>? BoostsOf(int option) => option switch
    {
        GuildShop.CoinBoost => CoinBoosts,
        GuildShop.QuestBoost => QuestBoosts,
        GuildShop.GloryBoost => GloryBoosts,
        _ => null,
    };

    /// <summary>Adds uses to a pack, 0 the x2 and 1 the x5.</summary>
    public void AddBoost(int option, int pack, int uses)
    {
        var packs = BoostsOf(option)!;
        if (packs.Find(entry => entry.Id == pack) is { } entry)
            entry.Amount = entry.Amount.Plus(uses);
        else
            packs.Add(new BoostPack { Id = pack, Type = pack == 1 ? 5 : 2, Amount = uses });
    }

    public BoostPack? ActiveBoost() => BoostsOf(ActiveOption)?.Find(entry => entry.Id == ActivePack && entry.Amount > 0);

    /// <summary>A new week of the guild starts the member's glory box again.</summary>
    public void SettleWeek(long weekEnd)
    {
        if (Week == weekEnd)
            return;

        (Week, WeekGlory, RewardedGloryBox) = (weekEnd, 0, false);
    }

    /// <summary>The daily figures start again each day.</summary>
    public void Settle(long now)
    {
        var today = now / Duration.Day;
        if (today == Day)
            return;

        (Day, DailyCoins, DailyGems) = (today, 0, 0);
    }
}

/// <summary>A slot of the wheel: cards of a tank or skill, gems, chest keys or tickets.</summary>
public sealed class WheelPrize
{
    public string Type { get; set; } = "";
    public string Name { get; set; } = "";
    public int Amount { get; set; }
}

/// <summary>Uses left of a boost pack; its type is its factor.</summary>
public sealed class BoostPack
{
    public int Id { get; set; }
    public int Type { get; set; }
    public int Amount { get; set; }
}

/// <summary>Where purses are kept.</summary>
public sealed class GuildPurses : Feature
{
    public GuildPurse Of(string playerId)
    {
        var json = Database.First<string>("SELECT record FROM guild_purses WHERE player_id = @playerId", new { playerId });
        var purse = json is null ? new GuildPurse() : JsonSerializer.Deserialize<GuildPurse>(json) ?? new GuildPurse();
        purse.Settle(Now);
        return purse;
    }

    public void Save(string playerId, GuildPurse purse) => Database.Execute(
        "INSERT INTO guild_purses VALUES (@playerId, @json) ON CONFLICT (player_id) DO UPDATE SET record = excluded.record",
        new { playerId, json = JsonSerializer.Serialize(purse) });

    /// <summary>
    /// A member who leaves takes nothing of the guild's along, the frame on show included: it stays with the guild, and
    /// is theirs again if they come back to it. What belongs to the player and the day stays: the day's donations, so that
    /// leaving and joining again gives no second allowance, and the matches already counted, so that no match counts twice.
    /// </summary>
    public void Forget(string playerId, string guildId)
    {
        var old = Of(playerId);
        (old.LeftGuildId, old.Left) = (null, null);
        var kept = new GuildPurse
        {
            Day = old.Day,
            DailyCoins = old.DailyCoins,
            DailyGems = old.DailyGems,
            Match = old.Match,
            LeftGuildId = guildId,
            Left = old,
        };
        Save(playerId, kept);
        Players.Find(playerId)?.FrameActivated = PlayerViews.NoFrame;
    }

    /// <summary>
    /// A member who comes back to the guild they left finds their glory and what the guild gave them as they left it,
    /// the frame on show included; joining another guild lets the old one's go.
    /// </summary>
    public void Welcome(string playerId, string guildId)
    {
        var now = Of(playerId);
        if (now.Left is not { } back || now.LeftGuildId != guildId)
        {
            (now.LeftGuildId, now.Left) = (null, null);
            Save(playerId, now);
            return;
        }

        (back.Day, back.DailyCoins, back.DailyGems, back.Match) = (now.Day, now.DailyCoins, now.DailyGems, now.Match);
        Save(playerId, back);
        Players.Find(playerId)?.FrameActivated = back.FrameActivated;
    }
}
