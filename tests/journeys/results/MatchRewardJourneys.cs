/*
 * Plays matches through a driven client and checks that the reward on the result screen is the
 * reward the player keeps. The usual path is to launch, take a wallet with WalletOf, play and end
 * a match, read the screen with LinesOf, and compare those figures with the change in the wallet.
 * WalletOf reads the running client's copy, while StoredWalletOf restarts the client first, so
 * whatever a test needs from the result screen has to be read before that call. Coins or skins
 * that a test hands out come before the first wallet, or they would count as winnings.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.Match.Hud;
using Durnax.Game.PlayerData;
using Durnax.Game.Results;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Rules;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys.Results;

public sealed class MatchRewardJourneys : ResultJourney
{
    /// <summary>
    /// The ticket numbers serve both as the index into User.ticketItem and as the id of the chosen
    /// ticket, so the two have to stay in step.
    /// </summary>
    const int FreeSolo = 1;
    const int BronzeSolo = 2;
    const int FreeTeam = 5;
    const int BronzeTeam = 6;
    /// <summary>
    /// Tests grant exactly this sum before a paid match, or start two coins below it to have the
    /// ticket refused.
    /// </summary>
    const int BronzePrice = 25;

    /// <summary>
    /// A loss takes 25 trophies, so the player must own at least that many for the whole loss to
    /// show; Launch gives the guest 160 for this reason.
    /// </summary>
    [Theory]
    [InlineData(false, PlayModes.SoloDeathMatch, FreeSolo, UIGame.Win, 35)]
    [InlineData(false, PlayModes.SoloDeathMatch, FreeSolo, UIGame.Loss, -25)]
    [InlineData(false, PlayModes.TeamDeathMatch, FreeTeam, UIGame.Win, 35)]
    [InlineData(false, PlayModes.TeamStoneCapture, FreeTeam, UIGame.Loss, -25)]
    [InlineData(true, PlayModes.SoloDeathMatch, FreeSolo, UIGame.Win, 35)]
    [InlineData(true, PlayModes.TeamDeathMatch, FreeTeam, UIGame.Loss, -25)]
    [InlineData(true, PlayModes.TeamStoneCapture, FreeTeam, UIGame.Win, 35)]
    public void The_result_lines_are_what_the_stored_record_gains(bool isGuest, string mode, int ticket, int result, int trophies)
    {
        var player = Launch(isGuest);
        var before = WalletOf(player);

        var shown = LinesOf(player.PlayTicket(mode, ticket).EndBattle(result));

        // Boxes is 1 when the screen shows a chest's name, so a loss must show none.
        Assert.Equal((trophies, result == UIGame.Win ? 1 : 0), (shown.Trophies, shown.Boxes));
        Assert.True(shown.Coins > 0);
        // Wallets are records and compare by all their figures. LinesOf leaves Gems and Cards at
        // zero, so this also fails if the match changes either of them.
        Assert.Equal(shown, WalletOf(player.ReturnToMenu()) - before);
        // The line above checks the copy in the running client; this one checks what survives a
        // restart.
        Assert.Equal(shown, StoredWalletOf(player) - before);
    }

    /// <summary>The place's words stand on the side of its number where the language puts them.</summary>
    [Theory]
    [InlineData("EN", "1 st Place")]
    [InlineData("RU", "1 -е место")]
    [InlineData("ZH", "第 1 名")]
    [InlineData("VN", "Hạng 1")]
    public void A_solo_win_names_the_place_in_the_players_language(string language, string verdict)
    {
        var player = Launch(isGuest: false).Do(() => Game.Localisation.LocalizationText.SetLanguage(language));

        player.PlayTicket(PlayModes.SoloDeathMatch, FreeSolo).EndBattle(UIGame.Win);

        // Number and words may stand in separate labels, so the trimmed texts are joined by one
        // space in the order they are listed: "1" followed by "st Place" gives "1 st Place", and a
        // wrong order fails.
        Assert.Contains(verdict, string.Join(" ", player.Texts.Select(text => text.Trim())));
    }

    /// <summary>A guest's stocks are full again at each start, and its refill asks nothing of anyone.</summary>
    [Theory, InlineData(false), InlineData(true)]
    public void A_paid_ticket_is_spent_doubles_a_win_and_is_refilled_later(bool isGuest)
    {
        // The grant comes before the wallet is read, so the price later shows as a loss: 720 coins
        // won less 25 paid leaves a stored gain of 695.
        var player = Launch(isGuest).Do(() => DataLayer.Current.ChangeCoin(BronzePrice, "Test")).Wait(1);
        var before = WalletOf(player);

        var shown = LinesOf(player.PlayTicket(PlayModes.SoloDeathMatch, BronzeSolo).EndBattle(UIGame.Win));
        player.ReturnToMenu().OpenTickets(PlayModes.SoloDeathMatch).Until("4/5");

        Assert.Equal(2 * 360, shown.Coins);
        Assert.Equal(2 * 360 - BronzePrice, (StoredWalletOf(player) - before).Coins);
        // This has to follow the StoredWalletOf call, whose restart fills the guest's stock again;
        // a regular's spent ticket is still missing after it.
        player.OpenTickets(PlayModes.SoloDeathMatch).Until(isGuest ? "5/5" : "4/5");
        if (isGuest)
            return;

        // Moving the world's clock stands in for hours of waiting; the open ticket screen then has
        // up to 130 seconds to show the full stock.
        world.Skip(TimeSpan.FromHours(6));
        player.Until("5/5", seconds: 130);
    }

    /// <summary>
    /// The damage of 999 is one short of the 1,000 that counts as active, so the refund is shown
    /// not to depend on fighting. The 25 coins paid come back as the 25 on the screen, which leaves
    /// the stored wallet equal to the one before the match.
    /// </summary>
    [Theory, InlineData(false), InlineData(true)]
    public void A_draw_returns_the_ticket_price_even_to_an_idle_player(bool isGuest)
    {
        var player = Launch(isGuest).Do(() => DataLayer.Current.ChangeCoin(BronzePrice, "Test")).Wait(1);
        var before = WalletOf(player);

        var shown = LinesOf(player.PlayTicket(PlayModes.TeamDeathMatch, BronzeTeam).EndBattle(UIGame.Draw, damage: 999));

        Assert.Equal(new Wallet(Coins: BronzePrice), shown);
        Assert.Equal(before, StoredWalletOf(player));
    }

    /// <summary>Where a rule keeps back what a win would pay, the result screen names the rule.</summary>
    [Theory]
    [InlineData(PlayModes.TeamDeathMatch, FreeTeam, "Your tank dealt less than 1,000 damage: this battle pays only its bonuses.")]
    [InlineData(PlayModes.SoloDeathMatch, FreeSolo, "Your tank dealt less than 1,000 damage: no chest for this battle.")]
    public void An_idle_winner_is_told_what_it_forfeits(string mode, int ticket, string rule)
    {
        var player = Launch(isGuest: false);

        // The count must be over before the texts are read, since Sees takes a single look and
        // does not wait as Until does.
        player.PlayTicket(mode, ticket).EndBattle(UIGame.Win, damage: 0).UntilRewardsAreCounted();

        Assert.True(player.Sees(rule));
        Assert.Equal(0, LinesOf(player).Boxes);
    }

    /// <summary>
    /// Relies on the damage that EndBattle books by default being enough for an active player. The
    /// shared beginning of the two idle rules is searched for, so either one appearing fails the
    /// test.
    /// </summary>
    [Fact]
    public void A_win_that_pays_in_full_names_no_rule()
    {
        var player = Launch(isGuest: false);

        player.PlayTicket(PlayModes.TeamDeathMatch, FreeTeam).EndBattle(UIGame.Win).UntilRewardsAreCounted();

        Assert.DoesNotContain(player.Texts, text => text.StartsWith("Your tank dealt less", StringComparison.Ordinal));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Practice_pays_nothing(bool isGuest)
    {
        var player = Launch(isGuest);
        var before = WalletOf(player);

        // The match starts from the bot button and not from a ticket, yet it ends in a win, so the
        // zero wallet comes from the kind of match and not from the result.
        player.OpenTickets(PlayModes.SoloDeathMatch).Click("playWithBot").UntilBattleStarts().EndBattle(UIGame.Win);

        Assert.Equal(new Wallet(), LinesOf(player));
        Assert.True(player.Sees("Practice battles against bots pay no rewards."));
        Assert.Equal(before, StoredWalletOf(player));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_win_with_full_slots_says_so(bool isGuest)
    {
        var player = Launch(isGuest);
        // The number of empty slots is read once and counted down, one bronze chest per step, so
        // slots that were already taken keep what they hold.
        for (var free = player.Read(() => User.boxBattle.Count(slot => slot.IsEmpty)); free > 0; free--)
            player.Do(() => DataLayer.Current.AddBoxBattle(BoxIds.Bronze)).Wait(0.5f);
        var slots = player.Read(() => User.boxBattle.Select(slot => slot.IDBox).ToArray());

        player.PlayTicket(PlayModes.TeamDeathMatch, FreeTeam).EndBattle(UIGame.Win).Until("Chest slots are full");
        Assert.True(player.Sees("The chest you won was not kept. Open a chest in the menu to make room for the next one."));
        // Comparing the ids in slot order catches a chest that replaced another, which a mere
        // count would miss.
        Assert.Equal(slots, player.Read(() => User.boxBattle.Select(slot => slot.IDBox).ToArray()));
    }

    [Fact]
    public void A_win_with_a_free_slot_says_nothing_of_lost_chests()
    {
        var player = Launch(isGuest: true);
        // Waiting for the count matters here: a look taken too early would find no message and
        // pass for the wrong reason.
        player.PlayTicket(PlayModes.TeamDeathMatch, FreeTeam).EndBattle(UIGame.Win).UntilRewardsAreCounted();
        Assert.False(player.Sees("Chest slots are full"));
        Assert.False(player.Sees("The chest you won was not kept. Open a chest in the menu to make room for the next one."));
    }

    /// <summary>
    /// Measured against 360 coins and 2 keys, 0a1 adds half the coins (180), 0a3 adds one key, and
    /// VIP level 2 adds a tenth of the coins (36) and one key.
    /// </summary>
    [Theory]
    [InlineData("0a1", 0, 360 + 180, 2)]
    [InlineData("0a3", 0, 360, 3)]
    [InlineData("0a0", 2, 360 + 36, 3)]
    public void A_skin_or_vip_adds_to_a_first_place(string skin, int vip, int coins, int keys)
    {
        var player = world.Launch(Account.Regular.WithRecord(record =>
        {
            (record.SkinCards["0a1"], record.SkinCards["0a3"], record.VipLevel) = (5, 5, vip);
            // The level doubles as the number of days, so level 0 gives a VIP that ends at the
            // moment of launch.
            record.VipUntil = world.Clock.GetUtcNow().AddDays(vip).ToUnixTimeMilliseconds();
        }));
        // A tank bonus on 0a would mix with the skin's share, so one that exists is turned to
        // experience, which this test does not pin to a number; without one, nothing is assigned.
        player.Wait(1).Do(() => BonusSystem.instance!.GetBonusItem("0a")?.bonusType = (int)BonusType.XP);
        var before = WalletOf(player.Click("loadout").Click($"skin-{skin}").Click("ok"));
        var shown = LinesOf(player.PlayTicket(PlayModes.SoloDeathMatch, FreeSolo).EndBattle(UIGame.Win));

        Assert.Equal((coins, keys), (shown.Coins, shown.Keys));
        // A VIP's box step-up brings a key of its own, which no line shows.
        Assert.Equal(shown with { Keys = keys + Math.Sign(vip) }, StoredWalletOf(player) - before);
    }

    /// <summary>
    /// A coin boost adds twice the win's own 360 coins on the guild line and leaves glory at 3; a
    /// glory boost doubles that to 6 and adds no coins.
    /// </summary>
    [Theory]
    [InlineData(GuildShopOption.CoinBoost, 3, 2 * 360)]
    [InlineData(GuildShopOption.GloryBoost, 6, 0)]
    public void A_members_win_shows_the_guilds_share_and_leaves_the_charge_to_the_server(GuildShopOption boost, int glory, int coins)
    {
        var player = world.Launch(Account.Regular).PlayTicket(PlayModes.SoloDeathMatch, FreeSolo).AsGuildMemberWith(boost);
        var screen = player.EndBattle(UIGame.Win).UntilRewardsAreCounted().ResultScreen;

        // This guild is the game's alone, so the server takes no charge, and the copy keeps the one it holds.
        player.Do(() =>
        {
            Assert.Equal((glory, coins), (Sum(screen.gloryLine), Sum(screen.coinGuildLine)));
            Assert.Equal(1, GuildService.BoostsOf(User, (int)boost)!.Single().amount);
            Assert.Equal(((int)boost, 360), (User.boostActivated!.idOption, GuildService.instance!.coinEndBattle));
        });
    }

    [Fact]
    public void Practice_earns_the_guild_nothing_and_spends_no_boost()
    {
        var player = world.Launch(Account.Regular).StartBattle(RoomMode.RANDOM_SOLO_1VSBOT);
        player.AsGuildMemberWith(GuildShopOption.CoinBoost).EndBattle(UIGame.Win).UntilRewardsAreCounted();

        // The line must be hidden altogether; a visible line reading zero would fail.
        Assert.False(player.ResultScreen.gloryLine.Active);
        Assert.Equal(1, player.Read(() => User.listCoinBoost.Single().amount));
    }

    [Theory]
    [InlineData(RoomMode.HOST_SOLO_1VSALL, 120)]
    [InlineData(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, 200 + 144)]
    public void Both_players_of_a_host_room_get_their_own_coins_and_no_trophies(RoomMode mode, int coins)
    {
        var (winner, loser) = (world.Launch(Account.Veteran), world.Launch(Account.Veteran));
        var (winnerBefore, loserBefore) = (WalletOf(winner), WalletOf(loser));
        world.StartBattle(mode, arena: 1, winner, loser);

        // The winner's side is evaluated first and ends the match; the loser never calls EndBattle
        // and just waits for its own screen to finish counting.
        var (won, lost) = (LinesOf(winner.EndBattle(UIGame.Win)), LinesOf(loser));

        Assert.Equal((0, coins, 0), (won.Trophies, won.Coins, lost.Trophies));
        Assert.Equal((won, lost), (StoredWalletOf(winner) - winnerBefore, StoredWalletOf(loser) - loserBefore));
    }

    [Fact]
    public void A_refused_ticket_starts_no_match_and_missing_coins_can_be_bought()
    {
        // With 23 coins against a price of 25 the player is two short, so the ticket is refused
        // until the purchase below.
        var player = world.Launch(Account.Regular.WithRecord(record => record.Coins = BronzePrice - 2));
        player.OpenTickets(PlayModes.SoloDeathMatch).Do(() => TicketSystem.instance!.CheckPing(User.ticketItem[BronzeSolo]))
            .Wait(5);
        Assert.False(player.Net.InRoom);

        player.Click($"ticket{BronzeSolo}").Click("price").UntilBattleStarts();

        Assert.Equal(BronzeSolo, player.Read(() => User.choosenTicket?.id));
    }

    [Fact]
    public void A_tank_bonus_pays_in_deathmatch_wears_off_and_does_not_follow_into_other_modes()
    {
        const string Bonus = """{"bonusItem":[{"tankId":"0a","bonusType":0,"bonusProgressValue":60,"bonusMaxValue":100}]}""";
        var player = world.Launch(Account.Veteran).Wait(1).Do(() =>
        {
            // The stored bonus is written before SetTankBonus is called, so that the system finds
            // it there.
            Prefs.SetString(BonusTankValue.PrefsKey, Bonus);
            BonusSystem.instance!.SetTankBonus(hasBonus: false);
        });

        var withBonus = LinesOf(player.PlayTicket(PlayModes.TeamDeathMatch, FreeTeam).EndBattle(UIGame.Win));
        var without = LinesOf(player.ReturnToMenu().PlayTicket(PlayModes.TeamStoneCapture, FreeTeam).EndBattle(UIGame.Win));

        // Both wins are taken to pay the same experience apart from the bonus, so the difference
        // of 20 is the bonus alone.
        Assert.Equal(20, withBonus.Exp - without.Exp);
        Assert.Null(player.ReturnToMenu().Read(() => BonusSystem.instance!.GetBonusItem("0a")));
    }

    [Fact]
    public void A_watched_ad_adds_its_coins_to_the_line_and_the_record()
    {
        var player = world.Launch(Account.Regular);
        var before = WalletOf(player);
        var offer = player.PlayTicket(PlayModes.SoloDeathMatch, FreeSolo).EndBattle(UIGame.Win).ResultScreen.bonusOffer;

        // OnRewardValidated is called by hand in place of an ad that has played to its end; the
        // button's 180 coins then join the 360 already counted.
        player.Do(() => offer.SetShowBonusButton(180)).UntilRewardsAreCounted().Click("+180").Do(offer.OnRewardValidated);

        Assert.Equal(360 + 180, LinesOf(player).Coins);
        Assert.Equal(360 + 180, (StoredWalletOf(player) - before).Coins);
    }

    [Fact]
    public void The_earlier_panels_list_a_team_match()
    {
        var player = world.Launch(Account.Regular).StartBattle(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2);
        // The panels are built and put on the stage by hand, since the end of a match does not
        // bring them up here.
        var (panel, detail, scores) = (new GameOver(), new GameoverPlayerDetailInfo(), player.Hub.ScoreMG.scoreIndex);
        var (unsorted, stranger) = (scores.Take(4).ToArray(), scores.First(score => score.IsBot));

        player.Do(() =>
        {
            Stage.Add(Layouts.Canvas(GameOverBase.CanvasOrder, panel, detail.Widget.At(Anchor.Left)));
            foreach (var (score, kills) in unsorted.Zip<Game.Match.Arena.ScoreItem, short>([3, 5, 5, 7]))
                score.Destroyed = kills;

            panel.SetTeamPlayerData("deathMatch");
            panel.ShowEffListTeam();
            detail.SetTeamPlayerInfoPanel(stranger, isBestRank: false);
        });

        // The panel sorts scoreIndex in place, while unsorted is a copy in the old order. Kills of
        // 3, 5, 5, 7 must become 7, 5, 5, 3 with the two fives swapped as well, so a sort that
        // keeps ties in their old order fails.
        Assert.Equal(Enumerable.Reverse(unsorted), scores.Take(4));
        player.Until("Score: 7");
        Assert.Equal("Add Friend", player.Read(() => detail.addFriendBtn.Caption.Text));
        // The caption follows the list of pending requests, but is worked out again when
        // SetAddfriendButton runs.
        player.Do(() => BackendSession.Instance.myListFriendsNotok.Add(new() { UID = stranger.playerID }))
            .Do(detail.SetAddfriendButton);
        Assert.Equal("Cancel request", player.Read(() => detail.addFriendBtn.Caption.Text));
    }

}
