/*
 * Explicit implementations, reached only through an IGarageMenu reference, that pass the garage's
 * requests on to the screens, page lists and join routines the menu already has.
 */
namespace Durnax.Game.Menu;

// What the garage asks of the menu, which holds its place as the garage's menu while it is up.
public sealed partial class MainMenu : IGarageMenu
{
    bool IGarageMenu.IsStartPageShown
    {
        get => startPage.Active;
        set => startPage.Active = value;
    }

    bool IGarageMenu.IsModeChoiceShown
    {
        set => chooseMode.Active = value;
    }

    bool IGarageMenu.IsHostGameShown => hostGameManager.Active;

    void IGarageMenu.HidePage(MenuPage page) => main_panel_List[(int)page].Active = false;

    void IGarageMenu.MarkPage(MenuPage page, int count) => buttonOptions[(int)page].Badge.Count = count;

    void IGarageMenu.GuideToSkills(Skill skill) => nonTutorialMenuController.Step402(skill);

    /// <summary>
    /// The switch only picks the join routine, which PressSingleMode then receives; a mode without
    /// an arm of its own falls through to the plain solo room rather than throwing.
    /// </summary>
    void IGarageMenu.PlayRandom(RoomMode mode, int mapID) => PressSingleMode(mode switch
    {
        RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2 => IEJoinRandomDeathmatchTeamRoom(mapID),
        RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2 => IEJoinRandomGalaxyStoneCaptureTeamRoom(mapID),
        RoomMode.RANDOM_SOLO_1VSBOT => IEJoinRandomSoloRoom1VsBot(mapID),
        _ => IEJoinRandomSoloRoom(mapID),
    });
}
