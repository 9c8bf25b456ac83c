using Durnax.Server;
using Durnax.Server.Backend;
using Durnax.Server.Content;
using Durnax.Server.Players;
using Durnax.Server.Progress;

namespace Durnax.Dev.Driving;

public sealed partial record Account
{
    const int DeviceLogin = 2;
    const int GuestLogin = 4;

    /// <summary>Online, past the tutorials, with a few battles, a box in a slot and the cards for one upgrade.</summary>
    public static Account Regular => Online("regular").WithRecord((player, server) =>
    {
        GivePast(player, server, battles: 12, exp: 300, score: 160);
        player.Give(coins: 2400, gems: 120);
        player.Keys = 4;
        player.Cards["0a"] = 6;
        player.Cards["1a"] = 2;
        player.Cards["Skill1"] = 3;
        player.BattleBoxes.Add(new BattleBox(BoxId: 1));
    });

    /// <summary>Online, just past the tutorial: the next battle is the first.</summary>
    public static Account Beginner => Online("beginner").WithRecord((player, server) =>
        GivePast(player, server, battles: 0, exp: 0, score: 0));

    /// <summary>Offline, past the tutorials, with nothing won yet.</summary>
    public static Account Guest => Online("guest").With(_ => Prefs.SetInt("typeLogin", GuestLogin));

    /// <summary>Rich, with every tank, skin and skill, and cards for more upgrades.</summary>
    public static Account Veteran => Online("veteran").WithRecord((player, server) =>
    {
        GivePast(player, server, battles: 600, exp: 30_000, score: 6200);
        player.Give(coins: 2_000_000, gems: 20_000);
        player.Keys = 25;
        player.League = 12;
        player.BattleBoxes.AddRange([new BattleBox(BoxId: 2), new BattleBox(BoxId: 3)]);

        var balance = server.Content.Balance;
        foreach (var item in balance.Tanks.Concat<Collectible>(balance.Skills))
        {
            player.Levels[item.Key] = 5 - item.Rarity;
            player.Cards[item.Key] = 500;
        }

        foreach (var skinId in balance.Tanks.SelectMany(tank => tank.ExtraSkins.Select(tank.SkinId)))
            player.SkinCards[skinId] = 20;
    });

    /// <summary>A veteran for whom the prizes of a day and a week are waiting.</summary>
    public static Account Champion => Veteran.WithRecord(player =>
    {
        player.Daily.Prizes.Add(new(Position: 2, OldLeague: 10, Coins: 1500, Gems: 0, Exp: 60));
        player.Weekly.Prizes.Add(new(Position: 5, OldLeague: 10, Coins: 3000, Gems: 50, Exp: 100));
    });

    /// <summary>A regular who lacks one point of experience for the next level.</summary>
    public static Account AboutToLevelUp => Regular.WithRecord((player, server) =>
        player.Exp = server.Content.Balance.LevelThresholds[player.RewardedLevel] - 1);

    /// <summary>A regular with money to spend.</summary>
    public static Account Shopper => Regular.WithRecord(player => (player.Coins, player.Gems) = (100_000, 3000));

    /// <summary>A regular who holds so many cards of a tank ("0a") or a skill ("Skill3").</summary>
    public static Account WithCards(string item, int count) => Regular.WithRecord(player => player.Cards[item] = count);

    /// <summary>The same account with another of its tanks chosen.</summary>
    public Account Driving(string tankId) => With(_ => Prefs.SetString(Game.Config.PrefsKeys.skinInUse, $"{tankId}0"));

    /// <summary>The same account, with changes to its record on the server.</summary>
    public Account WithRecord(Action<PlayerRecord> change) => WithRecord((player, _) => change(player));

    public Account WithRecord(Action<PlayerRecord, GameServer> change) => With(world =>
    {
        var server = world.Server.Core;
        var playerName = $"{char.ToUpperInvariant(Name[0])}{Name[1..]}{world.Players.Count + 1}";
        server.Commit(() => change(server.Get<Authentication>().AccountOf(Device.Id, playerName), server));
    });

    static Account Online(string name) => new(name, _ =>
    {
        Prefs.SetInt("typeLogin", DeviceLogin);
        string[] firstTimes = ["unlockTankTutorial", "chestKeyTutStep", "claimBoxKey", "boxBattleOpenCount", "newUserKey"];
        foreach (var passed in firstTimes)
            Prefs.SetInt(passed, 1);

        // The quests that a guest is invited to in its first battles are behind it too.
        Prefs.SetString("localPlayerQuestData", $$"""{"playerQuestInfosLst":[{{string.Join(",", FirstQuests)}}]}""");
    });

    static IEnumerable<string> FirstQuests => Enumerable.Range(0, 3).Select(id => $$"""
        {"id":{{id}},"currentProgress":{"requireId":{{id % 2}},"requireValue":{{QuestTargets[id]}}},
         "targetProgress":{"requireId":{{id % 2}},"requireValue":{{QuestTargets[id]}}},"status":"complete"}
        """);

    static void GivePast(PlayerRecord player, GameServer server, int battles, int exp, int score)
    {
        player.Totals.Invent(battles, server.Random);
        player.HasPlayedMatch = battles > 0;
        Achievements.CreditPastBattles(player);
        player.PlayDays = 1 + battles / 10;
        player.Score = score;
        player.Exp = exp;
        player.RewardedLevel = server.Content.Balance.LevelAt(exp);

        // Asked and answered, so that no rating prompt covers the menu.
        player.RatingCount = 2;
    }
}
