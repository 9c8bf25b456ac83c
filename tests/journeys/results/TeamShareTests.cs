/*
 * Checks what a finished match pays out against fixed numbers: the reward of one member worked out
 * from a whole team's scores, and the glory, coins and quest progress of the guild's share. Member
 * builds the score rows by hand, and Reward and Share pass them straight to the calculators. The
 * guild tests work through state in User, where the boost and the selected quests must stand
 * before GuildShare.Of is called.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Hud;
using Durnax.Game.Results;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Results;

/// <summary>The rules that need a logged-in player: a member's coins in a team, and the guild's share.</summary>
public sealed class TeamShareTests : ResultJourney
{
    const RoomMode Deathmatch = RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2;

    [Fact]
    public void A_member_is_paid_by_shares_of_the_team_s_work() => world.Launch(Account.Regular).Do(() =>
    {
        Assert.Equal(
            new(347, 1, 35), Reward(UIGame.Win, Deathmatch, Member(500, 4, 2), Member(500, 6, 2, stones: 1), Member(0, 0, 6)));
        Assert.Equal(new(407, 2, 35),
            Reward(UIGame.Win, RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2, Member(250, 2, 1, stones: 2),
                Member(750, 2, 3, stones: 1)));
        Assert.Equal(new(10, 0, -25), Reward(UIGame.Loss, Deathmatch, Member(0, 0, 5), Member(900, 1, 0)));
        Assert.Equal(new(120, 1, 5), Reward(UIGame.Draw, Deathmatch, Member(0, 3, 0), Member(0, 0, 3)));
    });

    [Fact]
    public void Boosts_multiply_the_guild_s_share_and_are_used_up() => world.Launch(Account.Regular).Do(() =>
    {
        User.listCoinBoost = [new() { id = 0, type = 2, amount = 1 }];
        User.listQuestSelected = ["wm01", "wm04", "sf02", "sf05"];

        // From 300 base coins, a win brings 2 glory and a defeat 1. The number after the plus is
        // the bonus: 1 from the skin here, 4 from the glory boost below. The coin boost turns the
        // 300 into 600.
        Assert.Equal("2+1 glory, 0 coins, wm01:1 sf02:1, boost", Share(isWin: true, null, 0, new(amountGlorySkin: 1)));
        Assert.Equal("1+4 glory, 0 coins, , boost", Share(isWin: false, GuildShopOption.GloryBoost, pack: 1));
        Assert.Equal("2+0 glory, 600 coins, wm01:1 sf02:1, boost", Share(isWin: true, GuildShopOption.CoinBoost, pack: 0));
        Assert.Equal("2+0 glory, 0 coins, wm01:5 sf02:5, boost", Share(isWin: true, GuildShopOption.QuestBoost, pack: 1));
        Assert.Equal("1+0 glory, 0 coins, , boost", Share(isWin: false, GuildShopOption.QuestBoost, pack: 1));
        // With wm04 alone selected the win makes no progress and the boost stays unapplied; the
        // defeat above made none either, yet applied it.
        User.listQuestSelected = ["wm04"];
        Assert.Equal("2+0 glory, 0 coins, , ", Share(isWin: true, GuildShopOption.QuestBoost, pack: 1));
    });

    [Fact]
    public void Damage_and_kill_quests_count_only_for_the_tank_and_the_family_that_they_name()
    {
        var player = world.Launch(Account.Regular).StartBattle(Deathmatch);
        var guild = player.Read(() => new GuildService
        {
            guildConfigData = new() { questTankMaster = ["1a", "0a"], questKillEmAll = ["Capital Guardians", "Reepli"] },
        });
        player.Do(() =>
        {
            // The digits count from one into the lists of the config, so tm02 picks "0a" and ke01
            // "Capital Guardians". tm03 lies past the end, tm00 before the start, and tmxx and ke
            // hold no number: these add no progress and must not throw.
            User.listQuestSelected = ["tm01", "tm02", "tm03", "tm00", "tmxx", "ke01", "ke02", "ke"];
            var score = Member(1001, kills: 4, deaths: 2);
            score.tankId = player.Tank.scoreItem.tankId;

            Assert.Equal([("tm02", 1001), ("ke01", 4)], Progress(null, default));
            // The boost's 5 and the skin's 0.3 are added before multiplying: 1001 × 5.3 = 5305.3
            // gives 5305, and 4 × 5.3 = 21.2 gives 21.
            Assert.Equal([("tm02", 5305), ("ke01", 21)], Progress(GuildShopOption.QuestBoost, new(amountAddQuestSkin: 0.3f)));

            List<(string, int)> Progress(GuildShopOption? boost, SkinPerks perks)
            {
                User.boostActivated = new() { idOption = (int?)boost ?? GuildBoostChoice.None, idPack = 1 };
                var match = new GuildShare.MatchFacts(Deathmatch, IsWin: false, IsIdle: false, score, BaseCoins: 0, perks);
                return GuildShare.Of(User, match, guild).Quests;
            }
        });
    }

    /// <summary>
    /// Each row gets IDUser 1, the id that Reward asks for, so the id does not tell team members
    /// apart.
    /// </summary>
    static ScoreItem Member(int damage, short kills, short deaths, int stones = 0) =>
        new()
        {
            IDUser = 1,
            Destroyed = kills,
            Bedestroyed = deaths,
            GalaxyStone = stones,
            dmgInfo = new([0, 1, 4]) { dmgOut = damage }
        };

    static PlayerBattleReward Reward(int result, RoomMode mode, params ScoreItem[] team) =>
        new BattleEndRewardCalculator(result, team, mode, playerId: 1).playerBattleReward;

    /// <summary>
    /// Sets the activated boost anew on each call, null becoming None, so none carries over to the
    /// next; the selected quests do.
    /// </summary>
    static string Share(bool isWin, GuildShopOption? boost, int pack, SkinPerks perks = default)
    {
        User.boostActivated = new() { idOption = (int?)boost ?? GuildBoostChoice.None, idPack = pack };
        var share = GuildShare.Of(
            User, new(Deathmatch, isWin, IsIdle: false, Member(5000, 3, 2), BaseCoins: 300, perks), new GuildService());
        var quests = string.Join(' ', share.Quests.Select(quest => $"{quest.Id}:{quest.Progress}"));
        return $"{share.Glory}+{share.GloryBonus} glory, {share.Coins} coins, {quests}, {(share.isApplyBoosts ? "boost" : "")}";
    }
}
