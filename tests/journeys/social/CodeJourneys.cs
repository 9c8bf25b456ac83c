/*
 * Follows gift codes from the settings screen through the code panel to the player's coins, gems
 * or chest, and streamer codes from their making to the streamer's prize. Codes for the first two
 * tests are put into the server's settings before a player types them. The streamer test makes its
 * codes in the game, takes them from the clipboard, and lets one be redeemed by a real client. The
 * others are marked used on the server itself, which spares nineteen more launches.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Localisation;
using Durnax.Game.Social;
using Durnax.Server.Codes;
using Durnax.Server.Settings;
using Durnax.Tests.Journeys.Menu;

namespace Durnax.Tests.Journeys.Social;

public sealed class CodeJourneys : MenuJourney
{
    static GiftcodeInputPanelController Panel => Menu.giftcodeInputPanel;

    [Fact]
    public void A_good_code_pays_its_total_and_a_used_or_wrong_one_says_why()
    {
        world.Server.Core.ChangeSettings(settings => settings.GiftCodes["WELCOMEGEMS1"] = new GiftCode(Gem: 50));
        var player = world.Launch(Account.Regular).Click("settings").Click("giftCode");

        // The code is typed with a leading space and in small letters, while the server keeps it
        // in capitals, so spaces and case must not matter.
        player.Type(" welcomegems1").Click("sendGiftcode").Click("claimGiftcode");
        // The account starts with 120 gems, and the code adds 50.
        Assert.Equal(170, player.Read(() => User.gem));
        Assert.False(player.Read(() => Panel.Active));

        player.Click("giftCode").Type("WELCOMEGEMS1").Click("sendGiftcode").Until("This gift code has already been used.");
        player.Click("ok").Click("giftcodeField").Type("NOSUCHCODE").Click("sendGiftcode").Until("That gift code does not exist.");
        Assert.Equal(170, player.Read(() => User.gem));
    }

    // The host's code of 500 coins and 20 gems arrived as a "Wooden Chest", and the coins came out of a chest.
    [Fact]
    public void A_code_of_coins_and_gems_shows_and_pays_them_as_they_are_and_not_as_a_chest()
    {
        world.Server.Core.ChangeSettings(settings => settings.GiftCodes["WELCOMETANKS"] = new GiftCode(Coin: 500, Gem: 20));
        var player = world.Launch(Account.Regular).Click("settings").Click("giftCode");
        // Read before the code is sent, so that the last check can compare against the exact sums.
        var (coins, gems) = player.Read(() => (User.coin, User.gem));

        player.Type("WELCOMETANKS").Click("sendGiftcode").Until("claimGiftcode");
        // Looked for while the reward is on show and not yet claimed. The chest's name is fetched
        // in the player's own language.
        Assert.False(player.Sees(player.Read(() => LocalizationText.GetText("woodenChest"))));
        Assert.True(player.Sees("500") && player.Sees("20"), player.Screen);

        player.Click("claimGiftcode").Wait(1);
        // An inactive treasureManager proves that no chest was opened on the way. A streamer's
        // code does open one, as the next test shows.
        Assert.Equal((coins + 500, gems + 20, false), player.Read(() => (User.coin, User.gem, Menu.treasureManager.Active)));
    }

    [Fact]
    public void A_streamers_codes_open_boxes_for_others_and_pay_the_streamer_once_all_are_used()
    {
        var streamer = world.Launch(Account.Regular);
        var viewer = world.Launch(Account.Regular);
        var other = world.Launch(Account.Regular);

        streamer.Click("settings").Click("giftCode").Click("tab-streamerCodes");
        streamer.Click("codeCount").Type("19");
        // A batch of 19 is too small, so the button stays off, while 20 is accepted below.
        Assert.False(streamer.Read(() => Panel.streamerTab.rightPanelController.generateGiftcodeBtn.Interactable));
        // Two Backspaces remove both digits of "19". The same streamerAction button makes the
        // codes first and copies them afterwards.
        streamer.Press(Key.Backspace).Press(Key.Backspace).Type("20").Click("streamerAction").Until("Copy all");
        streamer.Click("streamerAction").Until("The codes are on your clipboard.");
        // Three lines of text stand before the codes, so the range takes indexes 3 to 22, which is
        // twenty lines. The next two checks would catch a blank or repeated line in that range.
        var codes = streamer.Read(() => Device.Clipboard).Split('\n')[3..23];
        Assert.Equal(20, codes.Distinct().Count());
        Assert.DoesNotContain(codes, string.IsNullOrWhiteSpace);

        viewer.Click("settings").Click("giftCode").Type(codes[0]).Click("sendGiftcode").Click("claimGiftcode");
        Assert.True(viewer.Read(() => Menu.treasureManager.Active));
        other.Click("settings").Click("giftCode").Type(codes[0]).Click("sendGiftcode")
            .Until("This gift code has been used up. It has no uses left.");
        // codes[1] is still unused, so the refusal can come only from the streamer being its
        // owner.
        streamer.Do(() => Panel.OpenCodeEntry()).Type(codes[1]).Click("sendGiftcode").Until("You cannot use your own gift code.").Click("ok");

        world.Server.Core.Commit(() =>
        {
            var batch = world.Server.Core.Get<StreamerCodes>();
            // codes[0] was spent by the viewer above. Skipping it leaves 19, marked for "viewer0"
            // to "viewer18", which makes 20 of 20.
            foreach (var (code, index) in codes.Skip(1).Select((code, index) => (code, index)))
                batch.MarkUsed(batch.Find(code)!, $"viewer{index}");
        });

        // The tab asks again only half a minute after its last answer.
        streamer.Click("tab-streamerCodes").Wait(1);
        Assert.True(streamer.Sees("0/20"), streamer.Screen);
        // The 30 seconds let the tab's last answer grow old, and leaving the tab and coming back
        // makes it ask again.
        streamer.Wait(30).Click("tab-giftCode").Click("tab-streamerCodes").Until("20/20");
        var gems = streamer.Read(() => User.gem);
        streamer.Click("claimStreamerReward").Until(() => User.gem == gems + 20, "the prize is paid");
        Assert.Null(streamer.Read(() => Panel.streamerTab.allGiftcodeProperties));
        Assert.True(streamer.Sees("Congratulations!"));
    }
}
