/*
 * Checks how BotData merges, replaces and limits the bot profiles it is given, and how
 * BotController picks a level for a bot's tank. The store under test is a separate instance, while
 * the player's form comes from the logged-in session.
 */
using Durnax.Game.Bots;
using Durnax.Services.Backend;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.Bots;

public sealed class ProfileTests : SessionTest
{
    readonly BotData store = new();

    public ProfileTests()
    {
        Boot();
        LogIn();
    }

    [Fact]
    public void A_short_list_is_merged_into_the_built_in_profiles_and_a_full_one_replaces_them()
    {
        var builtIn = store.dataBots.Count;
        Assert.True(builtIn >= 5);

        // Id 1 comes twice and ends as one profile with the later experience, hence level 35.
        // Negative experience counts as level 0, and each profile receives a tank although its
        // record lists none.
        store.GetInfoBot([Record(1, exp: 49), Record(2, exp: -1), Record(1, exp: 570_180)]);
        Assert.Equal(
            [("1", 35, 1), ("2", 0, 1)],
            store.dataBots.Skip(builtIn).Select(bot => (bot.UserID, bot.Level, bot.tankIDs.Count)));

        // Eight records are enough to replace the whole store, where the three above were merged.
        store.GetInfoBot([.. Enumerable.Range(10, 8).Select(id => Record(id))]);
        Assert.Equal(Enumerable.Range(10, 8).Select(id => $"Bot {id}"), store.dataBots.Select(bot => bot.displayName));
    }

    [Fact]
    public void A_full_store_gives_its_oldest_profile_to_a_newcomer_at_the_players_level()
    {
        User.battle = 20;
        Manager.totalTop1 = 40;
        // The store holds 21 profiles, so the 22nd record pushes out id 0. That newcomer gets
        // level 15 and no experience instead of the 21 in its record.
        store.GetInfoBot([.. Enumerable.Range(0, 22).Select(id => Record(id, exp: id))]);

        Assert.Equal((21, "1"), (store.dataBots.Count, store.dataBots[0].UserID));
        Assert.Equal(("21", 15, 0), (store.dataBots[^1].UserID, store.dataBots[^1].Level, store.dataBots[^1].Exp));
    }

    [Fact]
    public void After_a_bad_run_a_generated_bots_tank_is_weaker_than_the_players()
    {
        (User.battle, Manager.totalTop1, Tank("0a").Level) = (20, -5, 10);

        var levels = Enumerable.Range(0, 200).Select(_ => BotController.FindLVTankBot(lvBot: 1));

        // The player's tank is at level 10, so even the strongest of these bots stays two levels
        // below it.
        Assert.Equal([4, 5, 6, 7, 8], levels.Distinct().Order());
    }

    static HouseBotRow Record(int id, int exp = 0) => new($"{id}", exp, null, $"Bot {id}", null);
}
