namespace Durnax.Game.Garage;

// TODO(garage): only what the menu and the rooms call is declared.
/// <summary>The loadout screen.</summary>
public sealed class GearUpControllerV2 : View
{
    public readonly List<Image> skillImgLst = [Icon(size: 144), Icon(size: 144), Icon(size: 144)];

    public int currentArenaId = 1;

    int roomType;

    /// <summary>Takes the chosen tank into use, and closes the screen.</summary>
    public Button ConfirmButton { get; private set; } = null!;

    /// <summary>A tank's button in the list.</summary>
    public Button? RowOf(MainTankType.ChildTankType tank) => null;

    public void OnChangeSkill() { }

    public void SetNewTankStatus(MainTankType.ChildTankType childTank) { }

    public void SetRoomType(int type)
    {
        roomType = type;
        PressFightBtn();
    }

    public void PressFightBtn()
    {
        var menu = Singles.Get<MainMenu>();
        menu.PressSingleMode((RoomMode)roomType switch
        {
            RoomMode.RANDOM_SOLO_1VSALL => menu.IEJoinRandomSoloRoom(currentArenaId),
            RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2 => menu.IEJoinRandomDeathmatchTeamRoom(currentArenaId),
            RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2 => menu.IEJoinRandomGalaxyStoneCaptureTeamRoom(currentArenaId),
            _ => menu.IEJoinRandomSoloRoom1VsBot(currentArenaId),
        });
    }

    protected override Widget Layout() =>
        Page(Label("loadout"), () => Active = false,
            Column(Row(skillImgLst), ConfirmButton = Button("ok", Look.Primary, () => Active = false)))
        .OnBackKey();
}
