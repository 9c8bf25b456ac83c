/*
 * Founds a guild with one veteran and takes that founder through the guild's economy, from quests
 * and vault to shop, wheel, upgrade, rivalry and mailed box. State is prepared on the server
 * through the world's helpers, and the founder then restarts and reopens the guild page before it
 * is shown. Walk calls WalkQuests and WalkRivalry in between, and each needs the founder on the
 * guild page. Purchases feed later shots, so the order of the steps matters.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Guild;
using Durnax.Game.Menu;

namespace Durnax.Dev.Tours;

/// <summary>
/// The guild's economy: the vault, the shop with its badge offer and confirmation, the frames worn, a guild that has
/// grown, and the glory box that an ended week mails.
/// </summary>
public sealed partial class GuildEconomyTour : Tour
{
    /// <summary>
    /// Looked up on each use, so no controller is kept from before a Restart.
    /// </summary>
    static PopupController Popups => PopupController.instance!;

    protected override void Walk(World world)
    {
        var founder = world.Launch(Account.Veteran).OpenGuildPage()
            .FoundGuild("Iron Comets", "IRC").Until("messageOk").Click("messageOk").Until("guildMemberSearch");
        world.FillGuildOf(founder, 6);
        // The guild's funds and the founder's purse must cover what is later spent in the shop and
        // on the upgrade.
        world.ChangeGuildOf(founder, guild => (guild.Gold, guild.Gem, guild.Glory, guild.WeekGlory) = (42_500, 860, 1_000, 180));
        world.ChangePurseOf(founder, purse =>
        {
            (purse.DailyCoins, purse.TotalCoins, purse.TotalGems, purse.Tickets) = (1_500, 1_500, 120, 9);
            purse.Frames.AddRange([0, 1, 3]);
            purse.FrameActivated = 4;
        });
        // The changes above were made on the server; the restart lets the client load them before
        // the first shot.
        founder.Restart().OpenGuildPage().Until("guildMemberSearch");
        Shot(LeaveGuildPage(founder).Wait(0.5f), "menu-frame");
        Shot(founder.Click("profile").Wait(0.5f), "profile-frame").Press(Key.Escape);
        world.Server.Core.Commit(() =>
        {
            // Some of the day's rivals wear frames of their guilds.
            var rivals = world.Server.Core.Players.Select("SELECT id FROM players WHERE is_bot ORDER BY id");
            // Two rivals in three get a frame: places 0 and 1 wear frames 1 and 2, place 2 is
            // skipped, place 3 wears frame 4 and place 4 wears frame 1 again.
            foreach (var (rival, place) in rivals.Select((rival, place) => (rival, place)).Where(each => each.place % 3 != 2))
                rival.FrameActivated = 1 + place % 4;
        });
        Shot(founder.Click("champions").Wait(1.5f), "board-frame").Press(Key.Escape).Click("pageGuild").Until("guildMemberSearch");

        WalkQuests(world, founder);
        Shot(founder.Click("guildVault").Until("vaultDonateGem").Wait(1), "vault");
        Shot(founder.Click("coinVaultUp").Click("gemVaultUp").Click("gemVaultUp"), "vault-amounts").Press(Key.Escape);
        Shot(founder.Click("guildShop").Wait(0.5f), "shop");
        // The list is scrolled back by the same amount, so that the rows clicked next are where
        // they were.
        Shot(founder.Point(founder.Locate("shop-2-1")).Scroll(-2.5f).Wait(0.5f), "shop-badges-frames").Scroll(2.5f).Wait(0.5f);
        Shot(founder.Click("shop-2-1").Click("shopAmountUp"), "shop-confirmation").Press(Key.Escape);
        Shot(founder.Click("shop-3-0"), "shop-confirmation-free").Press(Key.Escape);
        Shot(founder.Click("shop-badge-0"), "badge-confirmation").Click("messageOk");
        Shot(founder.Until("messageOk"), "badge-apply").Click("messageOk");
        // The wait for the confirmation to close comes first because the next shot looks for the
        // bought item, item-2-1, among the guild's items.
        founder.Click("shop-2-1").Click("shopBuy").Until(() => !founder.Read(() => Popups.popupConfirmShopGuild.Active), "bought");
        Shot(founder.Click("guildItems").Click("item-2-1"), "items");
        Shot(founder.Click("item-0-2"), "items-frame").Press(Key.Escape);
        Shot(founder.Click("shopHistory").Wait(0.5f), "purchase-history").Press(Key.Escape);
        Shot(founder.Click("shop-members-2-1").Click("send-1").Click("send-2"), "send-to-members").Press(Key.Escape);
        Shot(founder.Click("shop-frame-1"), "send-frame").Press(Key.Escape);
        Shot(founder.Click("gloryBox").Wait(0.5f), "glory-box");
        Shot(founder.Click("guildSpinOpen").Until("spinDraw"), "wheel");
        Shot(founder.Click("spinDraw").Wait(0.8f), "wheel-turning");
        // The prize is awaited through the claim button's state, for up to 8 seconds, since the
        // wheel takes time to stop.
        Shot(founder.Until(() => founder.Read(() => Popups.guildTicket.spinReward.IsClaimShown), "the prize", seconds: 8), "wheel-prize");
        founder.Click("spinClaim").Press(Key.Escape);
        Shot(founder.Click("guildUpgrade"), "upgrade-confirmation").Click("messageOk");
        Shot(founder.Until(() => founder.Read(() => Popups.upgradeMessagePopup.Active), "the guild has grown"), "upgraded");
        // Escape closes the upgrade message first, as WalkRivalry starts by opening the rivalry.
        WalkRivalry(world, founder.Press(Key.Escape));

        // A week ends with the box earned but not opened: it comes by mail.
        world.ChangePurseOf(founder, purse => purse.WeekGlory = 50);
        // Both the member's and the guild's week glory are set before the clock moves, so that
        // they belong to the week that ends.
        world.ChangeGuildOf(founder, guild => guild.WeekGlory = 2_000);
        world.Skip(TimeSpan.FromDays(7));
        founder.Restart().OpenGuildPage().Until("guildMemberSearch");
        LeaveGuildPage(founder).Click("mailbox").Until(() => Popups.guildMailBoxPopup.Active, "the mailbox");
        Shot(founder.Click("MailBoxItem"), "glory-box-mail");
    }

    /// <summary>
    /// The quest board with some quests under way and one finished, the reminder to choose, a quest chosen, and the
    /// members ranked by quests.
    /// </summary>
    void WalkQuests(World world, Driver founder)
    {
        // The second argument picks the quest by its place on the board; each pair after it gives
        // a member and the work done, as in 9,000 by member 0. Places 4 and 9 are opened again
        // below.
        world.WorkOnQuest(founder, 0, (0, 9_000), (2, 12_500), (3, 4_200));
        world.WorkOnQuest(founder, 4, (0, 40), (1, 6));
        world.WorkOnQuest(founder, 6, (1, 3), (4, 2));
        world.WorkOnQuest(founder, 9, (0, 4));
        founder.Restart().OpenGuildPage().Until("guildMemberSearch");
        // LeaveGuildPage would dismiss this question, so the page is left directly here and the
        // reminder is kept for the shot.
        Shot(founder.Click("pageStart").Until("messageOk"), "quest-reminder");
        Shot(founder.Click("messageOk").Until(() => !founder.Read(() => MainMenu.instance!.panelLoading.Active), "the board").Wait(0.5f),
            "quests");
        // Rows are named by quest id, so the ids are read in board order to turn a place into a
        // name to click.
        var board = founder.Read(() => GuildService.instance!.playerGuild!.boardQuest!.listQuest.Select(quest => quest.id).ToList());
        Shot(founder.Click($"quest-{board[0]}").Wait(0.5f), "quest");
        founder.Click("questAction").Until(() => !founder.Read(() => MainMenu.instance!.panelLoading.Active), "the quest is chosen");
        founder.Press(Key.Escape).Click($"quest-{board[9]}").Click("questAction").Wait(0.5f).Press(Key.Escape);
        Shot(founder.Wait(0.5f), "quests-chosen");
        Shot(founder.Click($"quest-{board[4]}").Wait(0.5f), "quest-claim");
        founder.Press(Key.Escape);
        Shot(founder.Click("questTrophies").Wait(0.5f), "quest-trophies").Press(Key.Escape);
        // The restart leaves the founder on a freshly loaded guild page, where Walk carries on
        // with the vault.
        founder.Restart().OpenGuildPage().Until("guildMemberSearch");
    }

    /// <summary>A member who has chosen no guild quest is asked once, on leaving, whether to choose one now.</summary>
    static Driver LeaveGuildPage(Driver member)
    {
        // The question may or may not come up. After half a second for it to appear, it is
        // declined if its button can be clicked; otherwise the member is returned as is.
        member.Click("pageStart").Wait(0.5f);
        return member.CanClick("messageCancel") ? member.Click("messageCancel") : member;
    }
}
