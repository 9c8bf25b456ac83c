/*
 * Runs the loadout from its opening to the start of a match. Refresh brings the skill and tank
 * lists up to date, whether the screen is showing or not. OnEnable adds the bonus countdown and
 * hides the start page; OnDisable ends the loans, stores the skin in use and may bring that page
 * back. The menu holds the equipped skills, and its slot pictures are copied here. Every way to
 * fight goes through GoToSingleMode, which picks the match by roomtype.
 */
using static Durnax.Game.Localisation.LocalizationText;

namespace Durnax.Game.Garage;

/// <summary>The loadout: the tank, the skin and the three skills of the next match, and the way into it.</summary>
public sealed partial class GearUpController : GarageView, ILoadoutScreen
{
    public static GearUpController? Instance => Singles.Find<GearUpController>();

    public int currentArenaId { get; private set; } = 1;

    /// <summary>In the catalogue's order.</summary>
    public readonly List<SkillItem> skillItemLst = [];

    /// <summary>None until a mode has been chosen.</summary>
    RoomMode? roomtype;

    bool hasHiddenStartPage;

    /// <summary>Reads the record anew, and settles the tank in use as opening and closing the screen would.</summary>
    public void Refresh()
    {
        LoadSkillActive();
        LoadAllTank();
        // LoadAllTank has just lent tanks and skins. On a screen that is not running, no closing
        // follows to end those loans, so they are settled here.
        if (!IsRunning)
            KeepChoice();
        else if (ServerClock.TankBonusEnds > ServerClock.Now)
            RunBonusTimeLeft();
    }

    public void LoadSkillActive()
    {
        // Items are created once; later calls just update and reorder them.
        if (skillItemLst.Count == 0)
            skillItemLst.AddRange(Config.skillInformations.Select(skill => skillContainer.Append(new SkillItem(skill.skillID))));

        OnChangeSkill();
        Arrange(skillItemLst.OrderByDescending(item => item.Item != null));
    }

    /// <summary>
    /// Must run after each change to the menu's slots, as DropSkill does, or the pictures here go
    /// stale.
    /// </summary>
    public void OnChangeSkill()
    {
        foreach (var (copy, slot) in skillImgLst.Zip(Menu.selected_Img))
            copy.Picture = slot.Picture;
        skillItemLst.ForEach(item => item.CheckUpdate());
    }

    public void PressOk()
    {
        if (Menu.HasEmptySkillSlot)
            PopupNewController.instance?.ShowSimple(GetText("error"), GetText("equipSkillContent"));
        else
            Close();
    }

    /// <summary>Starts a match of that mode at once.</summary>
    public void SetRoomType(int type)
    {
        // The mode is remembered, so the fight button later starts a match without asking for one.
        roomtype = (RoomMode)type;
        PressFightBtn();
    }

    /// <summary>The galaxy that the fight button goes to.</summary>
    public void ChooseArena(int arenaId) => currentArenaId = arenaId;

    public void PressFightBtn() => GoToSingleMode(currentArenaId);

    public void GoToSingleMode(int mapID)
    {
        switch (roomtype ?? RoomMode.RANDOM_SOLO_1VSALL)
        {
            case RoomMode.RANDOM_SOLO_1VSALL:
                // The bonus is handed over before play starts, in this mode and the team
                // deathmatch; the capture and bot modes start without it.
                BonusSystem.instance?.SetBonusToBattle();
                Menu.PlayRandom(RoomMode.RANDOM_SOLO_1VSALL, mapID);
                break;
            case RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2:
                BonusSystem.instance?.SetBonusToBattle();
                Menu.PlayRandom(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2, mapID);
                break;
            case RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2:
                Menu.PlayRandom(RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2, mapID);
                break;
            case RoomMode.RANDOM_SOLO_1VSBOT:
                Menu.PlayRandom(RoomMode.RANDOM_SOLO_1VSBOT, mapID);
                break;
            case RoomMode.HOST_SOLO_1VSALL:
                Close();
                DataLayer.Current.ChangeStateInLobby(1);
                Menu.OpenHostGame();
                break;
        }
    }

    protected override void OnEnable()
    {
        Refresh();
        // Refresh starts the countdown just for a bonus that is still running. This call also
        // writes the time for one that has ended, and stops any earlier countdown first.
        RunBonusTimeLeft();
        tankScroll.ScrollToStart();
        fightButton.Active = !Menu.IsHostGameShown;
        // Read before the page is hidden, so that OnDisable brings back only a page that this
        // screen hid.
        hasHiddenStartPage = Menu.IsStartPageShown;
        Menu.IsStartPageShown = false;
    }

    protected override void OnDisable()
    {
        KeepChoice();
        if (hasHiddenStartPage && !IsSceneEnding && Menu.CurrentPage == MenuPage.Start && !Menu.IsHostGameShown)
            Menu.IsStartPageShown = true;
    }

    void KeepChoice()
    {
        // This ends the offer, not the wearing: a lent skin that is in use stays SkinInUse.Current
        // and is stored on the next line.
        EndLoans();
        Prefs.SetString(PrefsKeys.skinInUse, SkinInUse.Current.skinID);
        if (!IsSceneEnding)
            RoomConnection.Instance.SetAllUserProperties(isTutorial: false);
    }

    // A match needs a ticket, which is picked with the mode.
    void FightOrChooseMode()
    {
        if (roomtype != null)
        {
            PressFightBtn();
            return;
        }

        PressOk();
        // PressOk closes the screen only when no slot is empty, so Active tells the outcome: the
        // mode choice appears after a close and stays away when the error popup is shown.
        Menu.IsModeChoiceShown = !Active;
    }
}
