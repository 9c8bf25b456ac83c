/*
 * Walks one regular player through the gift-code panel and then the streamer tab of the same
 * panel. Codes are planted in the server's settings first, typed in by the player, and later read
 * back from the database to be spent. The steps share one panel, so text or popups left by one
 * step would reach the next.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Menu;
using Durnax.Server.Codes;
using Durnax.Server.Settings;

namespace Durnax.Dev.Tours;

/// <summary>The gift-code panel with its reward and refusal, and a streamer's batch from making to claiming.</summary>
public sealed class CodesTour : Tour
{
    protected override void Walk(World world)
    {
        world.Server.Core.ChangeSettings(settings =>
        {
            settings.GiftCodes["WELCOMEGEMS1"] = new GiftCode(Gem: 50);
            settings.GiftCodes["TANKBOX12345"] = new GiftCode(Box: 2);
        });
        var player = world.Launch(Account.Regular);
        Shot(player.Click("settings").Click("giftCode"), "entry");
        Shot(player.Type("WELCOMEGEMS1").Click("sendGiftcode"), "reward").Click("claimGiftcode");
        // The code just claimed is sent a second time to bring up the refusal for a used code.
        Shot(player.Click("giftCode").Type("WELCOMEGEMS1").Click("sendGiftcode"), "used").Click("ok");
        Shot(player.Click("giftcodeField").Type("NOTACODE").Click("sendGiftcode"), "wrong").Click("ok");

        // Codes count from the last that paid, half a minute apart.
        world.Skip(TimeSpan.FromMinutes(1));
        // The refused "NOTACODE" is cleared by hand before the next code is typed into the same
        // field.
        player.Do(() => MainMenu.instance!.giftcodeInputPanel.giftcodeInput.Text = "");
        Shot(player.Click("giftcodeField").Type("TANKBOX12345").Click("sendGiftcode"), "box-reward").Click("claimGiftcode");
        Shot(player, "box-opened", after: 1.5f).Until(() => MainMenu.instance!.treasureManager.Active)
            .Do(() => MainMenu.instance!.treasureManager.Active = false);
        player.Do(() => MainMenu.instance!.giftcodeInputPanel.OpenCodeEntry());

        Shot(player.Click("tab-streamerCodes"), "streamer-empty");
        Shot(player.Click("learnMore"), "streamer-learn-more").Click("streamerBack");
        Shot(player.Click("codeCount").Type("20").Click("streamerAction"), "streamer-codes");
        Shot(player.Click("streamerAction"), "streamer-copied", after: 0.3f);

        world.Server.Core.Commit(() =>
        {
            var batch = world.Server.Core.Get<StreamerCodes>();
            var codes = world.Server.Core.Database.List<string>("SELECT code FROM streamer_codes");
            // Each code goes to a viewer of its own, viewer0 upwards. The query takes every row of
            // the table, which holds the twenty codes asked for above.
            foreach (var (code, index) in codes.Select((code, index) => (code, index)))
                batch.MarkUsed(batch.Find(code)!, $"viewer{index}");
        });
        // The codes were marked on the server, not through this panel, so the tab is left and
        // reopened before "20/20" is awaited.
        player.Wait(31).Click("tab-giftCode").Click("tab-streamerCodes");
        Shot(player.Until("20/20"), "streamer-all-used");
        Shot(player.Click("claimStreamerReward"), "streamer-claimed", after: 1);
    }
}
