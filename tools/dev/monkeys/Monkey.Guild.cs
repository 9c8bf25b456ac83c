using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Guild;
using Durnax.Game.Menu;
using Durnax.Game.Session;

namespace Durnax.Dev.Monkeys;

// The guild's inner rooms lie two or three clicks deep behind a load, which chance seldom sits out: a member is led
// into one of them, and the romp goes on from there.
public sealed partial class Monkey
{
    /// <summary>
    /// The joined guild's corners: its quest board, a quest's card, the rivalry, the shop's day, the frames, the vault
    /// and the wheel.
    /// </summary>
    public static readonly IReadOnlyList<string> GuildCorners =
        ["questBoard", "questCard", "rivalry", "shop", "frames", "vault", "wheel"];

    static readonly IReadOnlyList<string> VaultSteps = ["coinVaultUp", "gemVaultUp", "coinVaultDown", "gemVaultDown"];

    readonly Dictionary<string, int> cornersVisited = [];

    bool IsInGuild => player.Read(() => !string.IsNullOrEmpty(BackendSession.Instance.applicationUser.idGuild));

    static bool IsLoaded() => MainMenu.instance is { panelLoading.Active: false };

    void VisitGuildCorner() =>
        VisitGuildCorner(GuildCorners.MinBy(each => cornersVisited.GetValueOrDefault(each) + dice.Range(0f, 0.5f))!);

    /// <summary>From the start page into one of <see cref="GuildCorners"/> of the guild that the player is in.</summary>
    public void VisitGuildCorner(string corner)
    {
        cornersVisited[corner] = cornersVisited.GetValueOrDefault(corner) + 1;
        Note("guild corner", corner);
        if (corner == "frames")
            GiveFrames();
        else if (corner == "wheel" && !GiveTickets())
            return;

        // The page reads the guild afresh only after a while; the corners should show what the server holds now.
        player.Do(() => PopupController.instance!.guildJoined.guildTabPopup.ReadAfreshOnNextShow()).OpenGuildPage();
        if (!player.CanClick("guildMemberSearch"))
            return;

        switch (corner)
        {
            case "questBoard":
                OpenGuildTab("guildQuests");
                break;
            case "questCard":
                OpenGuildTab("guildQuests");
                if (Look().Where(seen => seen.Widget.Name.StartsWith("quest-")).ToArray() is [_, ..] cards)
                    Click(dice.Pick(cards));
                break;
            case "rivalry":
                player.OpenRivalry();
                break;
            case "shop":
                OpenGuildTab("guildShop");
                break;
            case "vault":
                Donate();
                break;
            case "wheel":
                Spin();
                break;
            default:
                player.Click("guildItems").Wait(0.5f);
                if (Look().Where(seen => seen.Widget.Name.StartsWith("item-0-")).ToArray() is [_, ..] frames)
                    Click(dice.Pick(frames));
                break;
        }

        World.Wait(1);
        Look();
    }

    /// <summary>A few steps up or down of the coins and gems to give, then a gift of one of them.</summary>
    void Donate()
    {
        player.Click("guildVault").Wait(0.5f);
        for (var steps = dice.Range(0, 4); steps > 0; steps--)
        {
            var step = dice.Pick(VaultSteps);
            if (player.CanClick(step))
                player.Click(step);
        }

        var gift = OneIn(2) ? "vaultDonateCoin" : "vaultDonateGem";
        if (player.CanClick(gift))
            player.Click(gift).Wait(SecondsToSettle);
    }

    /// <summary>The wheel, from the glory box's tab, and a draw if the tickets are there.</summary>
    void Spin()
    {
        OpenGuildTab("gloryBox");
        if (!player.CanClick("guildSpinOpen"))
            return;

        player.Click("guildSpinOpen").Wait(0.5f);
        if (player.CanClick("spinDraw"))
            player.Click("spinDraw").Wait(SecondsToSettle);
    }

    // The guild's gold and gems stand for weeks of members' gifts; the leader then spends them through the screens.
    void RegisterForRivalry(Driver leader)
    {
        World.ChangeGuildOf(leader, guild => guild.Gold += 1_000);
        leader.Do(() => PopupController.instance!.guildJoined.guildTabPopup.ReadAfreshOnNextShow()).LeaveGuildPage().OpenGuildPage()
            .OpenRivalry();
        if (leader.CanClick("rivalryRegister"))
            leader.Click("rivalryRegister").Wait(SecondsToSettle);
        if (OneIn(2))
            World.CompleteGuildQuestsOf(leader, dice.Range(1, 20));
    }

    void BuyFramesForMembers(Driver leader)
    {
        World.ChangeGuildOf(leader, guild => guild.Gem += 1_000);
        leader.Do(() => PopupController.instance!.guildJoined.guildTabPopup.ReadAfreshOnNextShow()).LeaveGuildPage().OpenGuildPage()
            .Click("guildShop").Until(() => leader.Read(IsLoaded), "the shop has loaded");
        var frame = $"shop-frame-{dice.Range(0, 4)}";
        if (!leader.CanClick(frame))
            return;

        leader.Click(frame);
        if (leader.CanClick("sendItems"))
            leader.Click("sendItems").Until(() => leader.Read(IsLoaded), "the frames are bought");
    }

    /// <summary>The rivalry's standings and the shop's send form lie over the guild's page, and its tabs under them.</summary>
    static void CloseGuildPopups(Driver someone)
    {
        for (var popups = 0; popups < 4 && someone.CanClick("close"); popups++)
            someone.Click("close").Wait(0.2f);
    }

    void OpenGuildTab(string tab) =>
        player.Click(tab).Until(() => player.Read(IsLoaded), $"the guild's {tab} tab has loaded").Wait(0.2f);

    // Tickets come from the guild's quests, which take weeks of matches; they are put in the purse on the server, and
    // the game reads them with the guild's set-up, once a start. A start may bring a promotion up over the start page:
    // then the wheel waits, and the romp takes it from there.
    bool GiveTickets()
    {
        var tickets = 4 * dice.Range(1, 3);
        World.ChangePurseOf(player, purse => purse.Tickets += tickets);
        Restart();
        player.Until(() => MainMenu.instance is { IsReady: true }, "the menu is back");
        return StaysHome();
    }

    // Frames come from the leader's purchases, which take the guild's gold; the purse is filled on the server instead,
    // and the guild's page reads it at its next load.
    void GiveFrames()
    {
        var frame = dice.Range(1, 5);
        World.ChangePurseOf(player, purse =>
        {
            if (!purse.Frames.Contains(frame))
                purse.Frames.Add(frame);
        });
    }
}
