using Durnax.Rules;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

/// <summary>Each gain that the game asks for is paid from a source that the server knows, within what it pays.</summary>
public sealed class BattlePayTests : IDisposable
{
    readonly BackendWorld world = new();
    readonly MatchTable matches;
    readonly Client ann;

    public BattlePayTests()
    {
        matches = new MatchTable(world);
        ann = world.LoggedIn("ann", player => player.Give(coins: 500, gems: 600));
    }

    public void Dispose()
    {
        matches.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// A claim of each kind that a battle makes: what the best result of a match pays (a first place won with a ticket
    /// that doubles its coins, the video's half of the base coins, a few gems picked up, the experience of a match of
    /// many kills, the keys of a first place in an early battle with its bonuses, more than the tutorial gives, a first
    /// place's trophies with the biggest trophy bonus of its tank), and a forged one.
    /// </summary>
    public static TheoryData<string, string, string?, int, int> Claims => new()
    {
        { EventCodes.ChangeCoin, CurrencyAmounts.CoinsKey, PaySources.Battle, 2 * 360 + 180, 2_000_000_000 },
        { EventCodes.ChangeCoin, CurrencyAmounts.CoinsKey, PaySources.BattleVideo, 180, 100_000 },
        { EventCodes.ChangeGem, CurrencyAmounts.GemsKey, PaySources.MatchDrops, 3, 2_000_000_000 },
        { EventCodes.ChangeExp, CurrencyAmounts.ExperienceKey, null, 90, 2_000_000_000 },
        { EventCodes.ChangeBoxCard, KeyChange.CountKey, null, 12, 1_000_000 },
        { EventCodes.ChangeScore, BattleReport.TrophiesKey, null, 35 + 200 / 5, 1_000_000 },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_match_pays_each_of_its_claims_once_and_nothing_above_what_it_pays(
        string code, string key, string? source, int honest, int forged)
    {
        var stored = Stored(code);

        Assert.Equal(stored, Claim(honest));

        matches.Play(ann);
        Assert.Equal(stored, Claim(forged));
        var paid = stored + honest;
        Assert.Equal(paid, Claim(honest));

        // Keys come in two changes: the battle's, and the premium key of its box.
        if (code == EventCodes.ChangeBoxCard)
            Assert.Equal(++paid, Claim(1));
        Assert.Equal(paid, Claim(honest));

        // The next match pays again, once, however soon it follows.
        matches.Play(ann);
        Assert.Equal(paid + honest, Claim(honest));
        Assert.Equal(paid + honest, Claim(honest));

        int Claim(int amount)
        {
            var attributes = new ScriptData { [key] = amount };
            if (source is not null)
                attributes[CurrencyAmounts.SourceKey] = source;
            ann.Send(code, attributes);
            return Stored(code);
        }
    }

    /// <summary>A game's word alone makes no account one that has played: only a match that the rooms saw, once it pays.</summary>
    [Fact]
    public void An_account_has_played_once_a_match_that_the_rooms_saw_pays_it()
    {
        var fresh = world.LoggedIn("fresh");
        for (var i = 0; i < 5; i++)
            fresh.Send(EventCodes.ChangeBattle, new BattleReport(FirstPlace: false, Stones: 0, Kills: 0).ToScriptData());
        fresh.Send(EventCodes.ChangeScore, new() { [BattleReport.TrophiesKey] = 35 });
        Assert.Equal((false, 5), (fresh.Record.HasPlayed, fresh.Record.Totals.Battles));

        matches.Play(fresh);
        fresh.Send(EventCodes.ChangeScore, new() { [BattleReport.TrophiesKey] = 35 });
        Assert.True(fresh.Record.HasPlayed);
    }

    [Fact]
    public void Trophies_that_no_match_pays_take_no_place_on_the_days_board()
    {
        matches.Play(ann);
        ann.Send(EventCodes.ChangeScore, new() { [BattleReport.TrophiesKey] = 35 });
        for (var account = 0; account < 20; account++)
            world.LoggedIn($"fresh{account}").Send(EventCodes.ChangeScore, new() { [BattleReport.TrophiesKey] = 30_000 });

        var today = ann.Send(EventCodes.GetLeaderboardToday);
        Assert.Equal((1, 1), (today.GetData("result")?.GetList("players")?.Count, today.GetInt("todayRank")));
    }

    /// <summary>
    /// Matches as the hub sees them run, each played twice back to back: the mode, the end that the master writes (from
    /// the start), when another member leaves (if one does), when the claimer sees its result and claims, and whether
    /// the match pays. Before a match's own end the claimer has left the room, as the result screen does.
    /// </summary>
    public static TheoryData<string, byte, double, double?, double, bool> Runs => new()
    {
        { "a team whose enemy left at once wins the countdown", MatchModes.RandomDeathmatch, 190, 1, 12, true },
        { "friends' stone capture left by the other team", MatchModes.HostStoneCapture, 190, 30, 41, true },
        { "a solo match played to its end", MatchModes.RandomSolo, 190, null, 190, true },
        { "a beginner's first team battle, half as long", MatchModes.RandomStoneCapture, 100, null, 100, true },
        { "the tutorial's battle, which its guide starts after the room's", MatchModes.Tutorial, 151, null, 140, true },
        { "a master who ends its match at once", MatchModes.RandomSolo, 1, null, 1, false },
        { "a master who ends its team match at once", MatchModes.RandomDeathmatch, 3, null, 3, false },
        { "a master alone who leaves a team match early", MatchModes.RandomDeathmatch, 190, null, 30, false },
        { "a solo match that another left, claimed early", MatchModes.RandomSolo, 190, 1, 12, false },
        { "a player who left a solo match early", MatchModes.RandomSolo, 190, null, 120, false },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_match_pays_once_it_has_run_as_long_as_the_shortest_honest_match_of_its_mode(
        string run, byte mode, double seconds, double? departure, double claimAt, bool pays)
    {
        var before = Totals();
        var (bob, cid) = (world.LoggedIn("bob"), world.LoggedIn("cid"));

        foreach (var other in new[] { bob, cid })
        {
            matches.Play(departure is null ? [ann] : [ann, other], runsOut: false, seconds, mode);
            if (departure is { } after)
            {
                matches.RunUntil(after);
                matches.Leave(other);
            }

            matches.RunUntil(claimAt);
            if (claimAt < seconds)
                matches.Leave(ann);
            ClaimCoins(360);
            ann.Send(EventCodes.ChangeExp, new() { [CurrencyAmounts.ExperienceKey] = 20 });
            ann.Send(EventCodes.ChangeBoxCard, new() { [KeyChange.CountKey] = 12 });
            ann.Send(EventCodes.ChangeScore, new() { [BattleReport.TrophiesKey] = 35 });
        }

        var paid = pays ? 2 : 0;
        var (coins, exp, keys, score) = before;
        Assert.True(
            (coins + paid * 360, exp + paid * 20, keys + paid * 12, score + paid * 35) == Totals(),
            $"{run}: {before} before, {Totals()} after");
    }

    (int Coins, int Exp, int Keys, int Score) Totals() => (ann.Record.Coins, ann.Record.Exp, ann.Record.Keys, ann.Record.Score);

    [Fact]
    public void What_a_match_has_paid_is_kept_with_the_record_across_a_restart()
    {
        matches.Play(ann);
        Assert.Equal(500 + 360, ClaimCoins(360));

        world.Stop();
        world.Start();
        ann.LogIn();
        Assert.Equal((500 + 360, true), (ann.Record.Coins, ann.Record.Pay.BattleCoinsPaid));
        Assert.Equal(5372, ann.Record.Pay.Match?.Coins);
    }

    [Fact]
    public void A_match_is_claimed_until_ten_minutes_after_its_end_and_a_match_among_friends_pays_no_trophies()
    {
        matches.Play(ann);
        world.Clock.Advance(TimeSpan.FromMinutes(11));
        Assert.Equal(500, ClaimCoins(360));

        matches.Play(ann);
        Assert.Equal(500 + 360, ClaimCoins(360));

        world.Clock.Advance(TimeSpan.FromMinutes(2));
        matches.PlayHosted(ann);
        var score = ann.Record.Score;
        Assert.Equal([score, score], [Trophies(5), Trophies(0)]);
        Assert.Equal(500 + 2 * 360, ClaimCoins(360));

        int Trophies(int change)
        {
            ann.Send(EventCodes.ChangeScore, new() { [BattleReport.TrophiesKey] = change });
            return ann.Record.Score;
        }
    }

    [Fact]
    public void The_menu_pays_its_gift_once_a_day_a_quest_its_reward_once_and_the_tutorial_once()
    {
        Assert.Equal([530, 530], [ClaimCoins(30, PaySources.DailyGift), ClaimCoins(30, PaySources.DailyGift)]);
        world.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(560, ClaimCoins(30, PaySources.DailyGift));

        // The catalogue's first quest pays 300 coins and its fifth 1,500, each once; no quest pays 301.
        Assert.Equal([860, 860, 860, 2360], [
            ClaimCoins(300, PaySources.Quest), ClaimCoins(300, PaySources.Quest), ClaimCoins(301, PaySources.Quest),
            ClaimCoins(1500, PaySources.Quest),
        ]);
        Assert.Equal([615, 615], [ClaimGems(15, PaySources.Quest), ClaimGems(15, PaySources.Quest)]);

        Assert.Equal([2360, 2860, 2860], [
            ClaimCoins(501, PaySources.Tutorial), ClaimCoins(500, PaySources.Tutorial), ClaimCoins(500, PaySources.Tutorial),
        ]);
        Assert.Equal([625, 625], [ClaimGems(10, PaySources.Tutorial), ClaimGems(10, PaySources.Tutorial)]);
        Assert.Equal([10, 10], [ClaimKeys(10), ClaimKeys(10)]);

        Assert.Equal(625, ClaimGems(1, "Level_up"));

        // The third quest pays ten cards of "1a"; no quest pays skill cards.
        Assert.Equal([0, 10, 10], [Cards("1a", 9), Cards("1a", 10), Cards("1a", 10)]);
        Assert.Equal(0, SkillCards(6, 10));
    }

    int Cards(string tank, int count)
    {
        ann.Send(EventCodes.ChangeTankCard, new TankCardChange(tank, count).ToScriptData());
        return ann.Record.Cards.GetValueOrDefault(tank);
    }

    int SkillCards(int skill, int count)
    {
        ann.Send(EventCodes.ChangeSkillCard, new SkillCardChange(skill, count).ToScriptData());
        return ann.Record.Cards.GetValueOrDefault(CardItems.Skill(skill));
    }

    [Fact]
    public void Spent_gems_buy_coins_at_the_shops_rate_and_a_granted_achievement_pays_its_step()
    {
        Assert.Equal(500, ClaimCoins(100, "Not_enough_coin"));
        ann.Send(EventCodes.ChangeGem, new() { [CurrencyAmounts.GemsKey] = -3, [CurrencyAmounts.SourceKey] = "Exchange coin" });
        Assert.Equal([800, 800], [ClaimCoins(Trades.CoinsPerGem * 3, "Not_enough_coin"), ClaimCoins(1, "Not_enough_coin")]);

        var exp = ann.Record.Exp;
        Assert.Equal((597, exp), (ClaimGems(AchievementRules.StepGems, PaySources.Achievement), Exp(5)));

        ann.Change(player => player.AchievementProgress[AchievementTotals.KillsKey] = AchievementRules.Kills[0]);
        Assert.Equal(1, ann.Success(EventCodes.AwardAchievement, new() { [AchievementClaim.IndexKey] = AchievementRules.StepsPerKind }));
        Assert.Equal((597 + AchievementRules.StepGems, exp + 5), (ClaimGems(AchievementRules.StepGems, PaySources.Achievement), Exp(5)));
        Assert.Equal((605, exp + 5), (ClaimGems(AchievementRules.StepGems, PaySources.Achievement), Exp(5)));

        int Exp(int amount)
        {
            ann.Send(EventCodes.ChangeExp, new() { [CurrencyAmounts.ExperienceKey] = amount });
            return ann.Record.Exp;
        }
    }

    int Stored(string code) => code switch
    {
        EventCodes.ChangeCoin => ann.Record.Coins,
        EventCodes.ChangeGem => ann.Record.Gems,
        EventCodes.ChangeExp => ann.Record.Exp,
        EventCodes.ChangeBoxCard => ann.Record.Keys,
        _ => ann.Record.Score,
    };

    int ClaimCoins(int coins, string source = PaySources.Battle)
    {
        ann.Send(EventCodes.ChangeCoin, new() { [CurrencyAmounts.CoinsKey] = coins, [CurrencyAmounts.SourceKey] = source });
        return ann.Record.Coins;
    }

    int ClaimGems(int gems, string source)
    {
        ann.Send(EventCodes.ChangeGem, new() { [CurrencyAmounts.GemsKey] = gems, [CurrencyAmounts.SourceKey] = source });
        return ann.Record.Gems;
    }

    int ClaimKeys(int keys)
    {
        ann.Send(EventCodes.ChangeBoxCard, new() { [KeyChange.CountKey] = keys });
        return ann.Record.Keys;
    }
}
