using Durnax.Dev.Driving;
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
        Shot(player.Click("giftCode").Type("WELCOMEGEMS1").Click("sendGiftcode"), "used").Press(Key.Escape);
        Shot(player.Type("NOTACODE").Click("sendGiftcode"), "wrong").Press(Key.Escape);

        Shot(player.Click("tab-streamerCodes"), "streamer-empty");
        Shot(player.Click("learnMore"), "streamer-learn-more").Click("streamerBack");
        Shot(player.Click("codeCount").Type("20").Click("streamerAction"), "streamer-codes");
        Shot(player.Click("streamerAction"), "streamer-copied", after: 0.3f);
    }
}
