using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Menu;
using Durnax.Game.Session;

namespace Durnax.Dev.Monkeys;

// The guild's inner rooms lie two or three clicks deep behind a load, which chance seldom sits out: a member is led
// into one of them, and the romp goes on from there.
public sealed partial class Monkey
{
    /// <summary>The joined guild's corners: its quest board, a quest's card, the rivalry, the shop's day and the frames.</summary>
    public static readonly IReadOnlyList<string> GuildCorners = ["questBoard", "questCard", "rivalry", "shop", "frames"];

    readonly Dictionary<string, int> cornersVisited = [];

    bool IsInGuild => player.Read(() => !string.IsNullOrEmpty(GameSparksManager.Instance.applicationUser.idGuild));

    static bool IsLoaded() => MainMenu.instand is { panelLoading.Active: false };

    void VisitGuildCorner() =>
        VisitGuildCorner(GuildCorners.MinBy(each => cornersVisited.GetValueOrDefault(each) + dice.Range(0f, 1.5f))!);

    /// <summary>From the start page into one of <see cref="GuildCorners"/> of the guild that the player is in.</summary>
    public void VisitGuildCorner(string corner)
    {
        cornersVisited[corner] = cornersVisited.GetValueOrDefault(corner) + 1;
        Note("guild corner", corner);
        if (corner == "frames")
            GiveFrames();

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
            default:
                player.Click("guildItems").Wait(0.5f);
                if (Look().Where(seen => seen.Widget.Name.StartsWith("item-0-")).ToArray() is [_, ..] frames)
                    Click(dice.Pick(frames));
                break;
        }

        World.Wait(1);
        Look();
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
