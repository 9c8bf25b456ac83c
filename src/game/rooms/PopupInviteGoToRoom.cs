/*
 * Shows an invitation to a room and counts down until it lapses. GoToRoomWhenInvite fills the
 * dialog, starts the clock and ties both buttons to that invitation. Accepting selects the
 * inviter's region, waits until the client is in a lobby and then joins; refusing tells the
 * backend and hides the dialog once it answers. OnFrame hides it when time runs out or the player
 * is in a room, which is also how a successful join closes it.
 */
using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

/// <summary>An invitation to another player's room, which stands for half a minute.</summary>
public sealed class PopupInviteGoToRoom : View
{
    /// <summary>How long an invitation stands; the host's seat for the guest is given up after as long.</summary>
    public const float StandingSeconds = 30;

    const float ReconnectSeconds = 2;
    const float PollSeconds = 0.2f;

    readonly PlayerPortrait portrait = new(120);
    Label ownerDisplayNameInviteTxt = null!;
    AmountLabel scoreInviteTxt = null!;
    Label roomIDInviteTxt = null!;
    Label remainTimeTxt = null!;
    Dial remainTimeDial = null!;
    Label roomModeTxt = null!;
    Image roomModeImg = null!;
    Button inviteGotoRoomBtn = null!;
    Button denyGoToRoomBtn = null!;
    /// <summary>
    /// Seconds left, lowered each frame; the popup hides once it falls below zero.
    /// </summary>
    float timeHide;

    public void GoToRoomWhenInvite(UserItem item, string roomID, int mapID, int modeID, Region? region)
    {
        var mode = (RoomMode)modeID;
        timeHide = StandingSeconds;
        portrait.Show(item);
        ownerDisplayNameInviteTxt.Text = item.DisplayName;
        scoreInviteTxt.Value = item.Score;
        roomIDInviteTxt.Text = $"{Text("room")}: {roomID}";
        roomModeTxt.Text = mode.Title;
        roomModeImg.Picture = mode.Picture;
        inviteGotoRoomBtn.Clicked.Set(() => Accept(roomID, region));
        denyGoToRoomBtn.Clicked.Set(() => SendCancelInviteToRoom(item.UID));
        Active = true;
    }

    /// <summary>
    /// The view may be gone when the answer comes, hence IfExists. Until then the popup stays open
    /// and its clock runs on.
    /// </summary>
    public void SendCancelInviteToRoom(string playerSentInviteId) =>
        Outside.Backend.Send(PartyEventCodes.RejectInvite, new InvitationDeclined(playerSentInviteId).ToScriptData(), _ =>
            this.IfExists()?.Active = false);

    protected override void OnFrame()
    {
        timeHide -= Time.Delta;
        remainTimeTxt.Text = $"{Math.Max(0, timeHide):F0}";
        // The dial gets the share of time left: 15 of 30 seconds gives 0.5.
        remainTimeDial.Value = timeHide / StandingSeconds;
        // Running out only hides the popup; no refusal is sent from here.
        if (Net.InRoom || timeHide < 0)
            Active = false;
    }

    protected override Widget Layout() =>
        Dialog(Label("roomInvitation"), width: 960,
            Column(gap: 24,
                Row(gap: 24,
                    portrait,
                    Column(8,
                        ownerDisplayNameInviteTxt = Heading().Plain().Left(),
                        scoreInviteTxt = Amount("trophy").Aligned(Anchor.Left))
                        .Grow(),
                    Layers(remainTimeDial = RingDial(Theme.Orange, 112), remainTimeTxt = Heading()).Size(112)),
                Well(Row(gap: 32,
                    roomModeImg = Icon(size: 160),
                    Column(8,
                        Note("invitesYouToPlay").Left(),
                        roomModeTxt = Heading().Left(),
                        roomIDInviteTxt = Label().Plain().Colored(Theme.Gold).Left()))),
                Row(gap: 24,
                    denyGoToRoomBtn = Button("deny", Look.Danger),
                    inviteGotoRoomBtn = Button("accept", Look.Primary))))
        .OnBackKey(denyGoToRoomBtn.Click);

    void Accept(string roomId, Region? region)
    {
        // Checked before anything changes, so the region stays the same and the invitation can
        // still be accepted while its time lasts.
        if (HasEmptySkillSlot)
        {
            AskToEquipSkills();
            return;
        }

        PingManager.Instance.PressSelectRegionPing(region);
        // A second press on accept starts the wait afresh instead of leaving two routines that
        // would both join.
        StopRoutines();
        Run(DelayJoinRoom(roomId));
    }

    /// <summary>
    /// Raises the clock to at least four seconds, so 1 becomes 4 and 20 stays 20. The lobby is then
    /// polled five times a second, with no limit of its own on the number of tries.
    /// </summary>
    IEnumerator<Wait> DelayJoinRoom(string roomId)
    {
        // An invitation accepted at the last moment must not run out on the way in.
        timeHide = Math.Max(timeHide, 2 * ReconnectSeconds);
        ShowLoading(true);
        MenuScene?.OpenHostGame();
        // The region change needs time to take effect; without this pause InLobby could still be
        // true for the connection being left.
        yield return Wait.Seconds(ReconnectSeconds);
        while (!Net.InLobby)
            yield return Wait.Seconds(PollSeconds);

        MenuRoomLayer.Instance.JoinHost(RoomNames.Of(RoomConnection.TypeOfRoom.HOST, roomId));
    }
}
