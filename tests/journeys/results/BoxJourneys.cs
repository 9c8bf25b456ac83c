/*
 * Checks that boxes, levels and prizes pay what the screen promises, once, for online accounts and
 * mostly for guests as well. The usual course is to take the wallet before, act through the
 * driver, and compare the stored wallet afterwards with the amounts on the cards.
 * AssertPaysWhatItShows does this for an open box and returns the new wallet, from which a next
 * box can be measured. Guests are prepared by changing the device's data in the running game,
 * online accounts by changing the record before the launch.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Ads;
using Durnax.Game.Config;
using Durnax.Game.Localisation;
using Durnax.Game.PlayerData;
using Durnax.Game.Results;
using Durnax.Game.Session;
using Durnax.Game.Shop;
using Durnax.Rules;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys.Results;

public sealed class BoxJourneys : ResultJourney
{
    /// <summary>
    /// A little over two minutes, so that an online game reads the server's clock again within the
    /// wait.
    /// </summary>
    const float ClockRefreshSeconds = 130;

    [Theory, InlineData(false), InlineData(true)]
    public void One_box_unlocks_on_the_clock_while_the_other_waits(bool isGuest)
    {
        var player = WithTwoBoxes(isGuest, gems: 0);
        var before = WalletOf(player);
        player.Click("boxSlot0").Click("openBox").Until("openNow").Press(Key.Escape).Click("boxSlot1");
        // Slot 0 is unlocking, and a second box cannot be started beside it.
        Assert.False(player.CanClick("openBox"));
        Assert.True(player.Sees("49"));

        // Starting the clock costs nothing and leaves the box in its slot.
        Assert.Equal(before, StoredWalletOf(player));
        player.Click("boxSlot0").Until("openNow");
        world.Skip(TimeSpan.FromHours(4));
        // A guest's clock is read from the device at the start, not every few minutes.
        if (isGuest)
            player.Restart().Click("boxSlot0");
        player.Until("openBox", ClockRefreshSeconds).Click("openBox");

        AssertPaysWhatItShows(player, before, boxes: -1);
        player.Until("Unlock");
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_box_opens_early_for_gems_unless_they_are_lacking(bool isGuest)
    {
        var player = WithTwoBoxes(isGuest, gems: 30);
        var before = WalletOf(player);
        // The golden box waits four hours, or 24 steps of ten minutes at a gem each. After 65
        // seconds the last step is still begun, so the price stays at 24.
        player.Click("boxSlot0").Click("openBox").Until("openNow").Wait(65).Press(Key.Escape);

        // The 30 gems do not reach for the platinum box, so this click must change nothing. They
        // do cover the 24 for the golden one below.
        player.Click("boxSlot1").Click("openNow").Wait(1);
        Assert.Equal(before, WalletOf(player));

        AssertPaysWhatItShows(player.Press(Key.Escape).Click("boxSlot0").Click("openNow"), before, gems: -24, boxes: -1);
    }

    /// <summary>
    /// Just past a ten-minute step of the wait, and well past it: the gems on the button are what opening takes, on the
    /// server and on a guest's record alike.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1)]
    [InlineData(true, 2, 1)]
    [InlineData(false, 30, 2)]
    [InlineData(true, 30, 2)]
    public void The_price_on_the_button_is_what_opening_early_takes(bool isGuest, int secondsPastStep, int gems)
    {
        // Eleven minutes in milliseconds. The minute above the ten-minute step is room for the
        // launch: at 30 seconds past the step, 29.5 seconds remain for it before the wait below
        // would turn negative.
        const long Unlocking = 11 * 60_000;
        var player = isGuest
            ? Launch(isGuest).Do(() =>
            {
                var slot = User.boxBattle[0];
                (slot.IDBox, slot.timeNextOpen, User.gem) = (BoxIds.Silver, BackendSession.Instance.currentMilitime + Unlocking, 30);
                DataLayer.Current.SaveData();
            })
            : world.Launch(Account.Regular.WithRecord(record =>
                record.BattleBoxes[0] = new(BoxIds.Silver, world.Clock.GetUtcNow().ToUnixTimeMilliseconds() + Unlocking)));
        var before = WalletOf(player);

        // The popup prices the wait once a second, so the quote is read half a second into the chosen second.
        var left = player.Read(() => TreasureBoxBattleController.TimeLeft(0));
        // For 2 seconds past the step this stops with 10:02.5 left, where the price is 1 gem. For
        // 30 it stops at 10:30.5, where it is 2.
        player.Wait((float)(left - TimeSpan.FromSeconds(10 * 60 + secondsPastStep + 0.5)).TotalSeconds);
        player.Click("boxSlot0").Until("openNow");
        // Read before the click, while the button still shows the offer that the player accepts.
        var quoted = player.Read(() => (int)TreasureBoxBattleController.instance!.boxBattleController.buy_btn.Price.Value);
        player.Click("openNow");

        Assert.Equal(gems, quoted);
        AssertPaysWhatItShows(player, before, gems: -quoted, boxes: -1);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void An_ad_cuts_half_an_hour_off_its_own_slot(bool isGuest)
    {
        var player = WithTwoBoxes(isGuest, gems: 0).Click("boxSlot1").Click("openBox").Until("openNow");
        var end = player.Read(() => User.boxBattle[1].timeNextOpen);
        // Plays the end of an ad by hand. The kind of reward and the slot are set before the ad
        // closes, because closing is what hands out the reward.
        player.Do(() =>
        {
            var ads = MenuAds.instance!;
            ads.AwaitReward(AdReward.ShorterBoxWait);
            ads.AimAtBoxSlot(1);
            ads.OnAdClosed();
        });

        StoredWalletOf(player);
        // Half an hour is 1,800,000 milliseconds. The end of the wait moves and the clock does
        // not.
        Assert.Equal(end - 1_800_000, player.Read(() => User.boxBattle[1].timeNextOpen));
    }

    [Fact]
    public void A_box_whose_answer_is_lost_leaves_the_screen()
    {
        var player = world.Launch(Account.Regular);
        // Stopped before the box is asked for, so that no answer can arrive.
        world.Server.Stop();
        player.Do(() => Menu.treasureManager.OpenBoxFree()).Until("retry", seconds: 150).Wait(1);
        Assert.False(player.Read(() => Menu.treasureManager.Active));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Free_key_and_shop_boxes_pay_what_their_cards_show(bool isGuest)
    {
        // The server pays no gain that no source of its own pays, so the online account starts with them.
        var player = (isGuest
            ? Launch(isGuest).Do(() =>
            {
                DataLayer.Current.ChangeBoxCard(10);
                DataLayer.Current.ChangeGem(1000, "Test");
            })
            : world.Launch(Account.Regular.WithRecord(record => (record.Keys, record.Gems) = (record.Keys + 10, record.Gems + 1000))))
            .Wait(3);
        // One price serves twice: it is set on the shop's card below and expected as the cost.
        var price = player.Read(() => BackendSession.Instance.boxInfo.Find(BoxIds.Epic)!.gemPrice);

        var before = WalletOf(player);
        // The wallet returned becomes the start for the next box, so each comparison covers a
        // single opening.
        before = AssertPaysWhatItShows(player.Click("freeBox"), before);
        // The second click comes too soon for another free box and brings up the notice instead.
        player.Wait(1).Click("freeBox").Until("A free box arrives every");
        before = AssertPaysWhatItShows(player.Click("keyBox").Click("openKeyBox"), before, keys: -10);
        player.Do(() => Menu.treasureManager.boxShopController.SetItem(BoxIds.Epic, price));
        AssertPaysWhatItShows(player.Click("buyBox"), before, gems: -price);
    }

    /// <summary>The free tile gives a wooden box, and the keys may open a bronze one: the screen keeps the tile's name.</summary>
    [Theory, InlineData(false), InlineData(true)]
    public void The_free_box_and_the_key_box_open_under_the_names_of_their_tiles(bool isGuest)
    {
        var player = Launch(isGuest).Do(() => DataLayer.Current.ChangeBoxCard(10)).Wait(3);

        Assert.Equal(["Free box"], BoxNames(player.Click("freeBox")));
        player.ClaimBox().Wait(1).Click("keyBox");
        Assert.True(player.Sees("Key box"), "the key box's own popup is titled as its tile");
        Assert.Equal(["Key box"], BoxNames(player.Click("openKeyBox")));
    }

    /// <summary>
    /// The gems of a box run up from what the player held as it opened, though the record takes them in before the
    /// screen shows them.
    /// </summary>
    [Fact]
    public void A_box_counts_up_from_what_was_held_as_it_opened()
    {
        var player = world.Launch(Account.Regular).Do(() => Menu.treasureManager.OpenBox(BoxIds.Glory));
        // Taken before the record grows by 30. With 120 held, the label must end at 150; counting
        // from the record as it stands afterwards would end at 180.
        var held = player.Read(() => ApplicationUser.Current.gem);
        var screen = player.Read(() => Menu.treasureManager);
        player.Do(() => ServerCopy.TakeBox(new ChangedTotals(new PlayerWallet(null, held + 30), new HeldKeys(null), null)))
            .Do(() => screen.ShowContents("1|30"));

        // Leaves the count time to finish, since the labels pass through other numbers on the way.
        player.Wait(8);

        var (shown, counted, twice) = player.Read(() => (
            screen.Widget.Tree().OfType<Engine.Ui.Label>().Where(label => label.ActiveInScene).Select(label => label.Text).ToList(),
            Measures.Grouped(held + 30), Measures.Grouped(held + 60)));
        Assert.Contains(counted, shown);
        Assert.DoesNotContain(twice, shown);
    }

    /// <summary>The box names that the opening screen shows.</summary>
    static string[] BoxNames(Driver player) => player.Read(() =>
    {
        // Looks for the names of the box kinds as well as the two tiles, so a screen that named
        // the kind would return that name and fail the comparison.
        var names = Game.Session.BoxNames.Keys.Append("freeBox").Append("keyBox")
            .Select(key => Game.Localisation.LocalizationText.GetText(key)).ToList();
        return Menu.treasureManager.Widget.Tree().OfType<Engine.Ui.Label>()
            .Where(label => label.ActiveInScene && names.Contains(label.Text)).Select(label => label.Text).ToArray();
    });

    /// <summary>
    /// The number is the cards expected. In the third gift the part that ends in %0 brings no card;
    /// the last gift has three groups, and the two parts of its third group get a card apiece.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("0|30&1", 1)]
    [InlineData("4|0a%0+1b%5", 1)]
    [InlineData("2|40-5|2-6|0a%1+0b%1", 4)]
    public void Hasty_clicks_show_every_card_and_still_close_the_screen(string gift, int cards)
    {
        var player = world.Launch(Account.Regular).Do(() => Menu.treasureManager.OpenBox(BoxIds.Glory));
        var screen = player.Read(() => Menu.treasureManager);
        // The first press comes before the contents, which a hasty player can do while the answer
        // is on its way.
        player.Do(screen.PressClose).Do(() => screen.ShowContents(gift));

        // Presses once per frame. The bound of 600 frames turns a screen that will not close into
        // a failure instead of an endless loop.
        for (var frame = 0; frame < 600 && screen.Active; frame++)
            player.Do(screen.PressClose).World.Step();

        Assert.False(screen.Active);
        Assert.Equal(cards, CardsOf(screen).Count(card => card.Active));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 2)]
    public void Every_level_gained_is_claimed_once_even_if_the_last_point_reaches_it(bool isGuest, int levels)
    {
        var player = Launch(isGuest, withExperience: true);
        var (before, level, config) = (WalletOf(player), player.Read(() => User.Level), player.Read(() => ConfigGame.Current));
        // Lands exactly on the threshold. From level 3 with two levels to gain, this is entry 4 of
        // the table, and the bonuses expected are those at 4 and 5, the levels reached.
        player.Do(() =>
            DataLayer.Current.ChangeEXP(config.AllEXPForLevel[level + levels - 1] - User.EXP)).Wait(10);

        for (var claim = 0; claim < levels; claim++)
            player.Click("claimLevel").Wait(0.5f);

        var gained = StoredWalletOf(player) - before;
        Assert.Equal(config.GainCoinsBonusForLevel.Skip(level + 1).Take(levels).Sum(), gained.Coins);
        Assert.Equal(config.GainGemsBonusForLevel.Skip(level + 1).Take(levels).Sum(), gained.Gems);
        // The wait gives a surplus popup time to appear.
        Assert.False(player.Wait(5).CanClick("claimLevel"));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_level_is_still_claimed_once_if_the_game_is_closed_before_its_popup(bool isGuest)
    {
        var player = Launch(isGuest, withExperience: true);
        var (level, config) = player.Read(() => (User.Level, ConfigGame.Current));
        // Experience is left one point short of the next level, so the battle's own gain is what
        // crosses it.
        player.PlayTicket(PlayModes.TeamDeathMatch, 5)
            .Do(() => DataLayer.Current.ChangeEXP(config.AllEXPForLevel[level] - User.EXP - 1))
            .EndBattle(Game.Match.Hud.UIGame.Win);

        // Taken after the battle, so its rewards are already inside and the difference below is
        // the level's bonus alone.
        var before = StoredWalletOf(player);
        player.Click("claimLevel");
        Assert.Equal(
            new Wallet(Coins: config.GainCoinsBonusForLevel[level + 1], Gems: config.GainGemsBonusForLevel[level + 1]),
            StoredWalletOf(player) - before);
        Assert.False(player.Wait(3).CanClick("claimLevel"));
    }

    [Fact]
    public void Champion_prizes_are_paid_once()
    {
        var player = world.Launch(Account.Champion);
        var before = WalletOf(player);

        // The prize shows a second time and is dismissed with Escape rather than claimed by its
        // button. The total below must be complete all the same.
        player.Until("claimPrize").Click("claimPrize").Until("claimPrize").Press(Key.Escape);

        Assert.Equal(new Wallet(Exp: 160, Coins: 4500, Gems: 50), StoredWalletOf(player) - before);
        Assert.False(player.Wait(5).CanClick("claimPrize"));
    }

    [Fact]
    public void Coins_spent_while_a_gain_counts_up_leave_the_counter_right()
    {
        var player = world.Launch(Account.Regular);
        var data = player.Read(() => DataLayer.Current);

        // The spending falls half a second into the count, while the label is still rising. From
        // 2400 coins, 1500 more and 1900 less leave 2000.
        player.Do(() => data.ChangeCoin(1500, PaySources.Quest)).Wait(0.5f).Do(() => data.ChangeCoin(-1900, "Test")).Wait(3);

        Assert.Equal("2,000", player.Read(() => Menu.myCoin_txt.Text));
    }

    /// <summary>
    /// Hidden cards are included, so a caller that wants the visible ones has to filter by Active.
    /// </summary>
    static IEnumerable<TreasureItem> CardsOf(TreasureManager screen) =>
        screen.Widget.Tree().Select(part => part.Find<TreasureItem>()).OfType<TreasureItem>();

    /// <summary>A golden and a platinum box.</summary>
    Driver WithTwoBoxes(bool isGuest, int gems) => !isGuest
        ? world.Launch(Account.Veteran.WithRecord(record => record.Gems = gems))
        : Launch(isGuest).Do(() =>
        {
            (User.boxBattle[0].IDBox, User.boxBattle[1].IDBox, User.gem) = (BoxIds.Golden, BoxIds.Platinum, gems);
            // The slots and gems were set directly in memory, and saving puts them on the guest's
            // record too.
            DataLayer.Current.SaveData();
        }).Wait(2);

    /// <summary>Opens the box on screen. The named amounts are what it costs besides.</summary>
    static Wallet AssertPaysWhatItShows(Driver player, Wallet before, int gems = 0, int keys = 0, int boxes = 0)
    {
        // The cards are turned and read before the box is claimed, as claiming leaves the screen.
        var shown = player.TurnCards().Read(() => CardsOf(Menu.treasureManager).Select(card => card.Item).ToArray());
        var stored = StoredWalletOf(player.ClaimBox());

        // Without this, a box that showed nothing and paid nothing would pass.
        Assert.NotEmpty(shown);
        // Compares whole wallets, so an unannounced change fails as well. Costs come in as
        // negative amounts: a price of 24 gems and a card of 30 must leave 6 more.
        Assert.Equal(
            new Wallet(
                Exp: Sum(BoxRewardKind.Experience), Coins: Sum(BoxRewardKind.Coins), Gems: gems + Sum(BoxRewardKind.Gems),
                Keys: keys + Sum(BoxRewardKind.Keys), Boxes: boxes,
                    Cards: Sum(BoxRewardKind.SkillCards) + Sum(BoxRewardKind.TankCards)),
            stored - before);
        return stored;

        // Adds up cards of the same kind, and gives zero for a kind that the box did not hold.
        int Sum(BoxRewardKind kind) => shown.Where(item => item.typeTreasure == kind).Sum(item => item.count);
    }
}
