/*
 * Drives the waiting panel of a random match. It does not watch the room itself: the timer, the
 * player count and the seats change only when a caller pushes values in through the setters. While
 * enabled it holds the back key, which cancels just as the button does by leaving the room and
 * closing the panel. A second dialog, hidden at first, offers another try by pressing the loadout
 * screen's fight button.
 */
using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

/// <summary>Shows who has come and how long it is until a random match starts.</summary>
public sealed class MatchingController : View, IBack
{
    const float EmptySeatAlpha = 0.2f;

    readonly Image[] seats = [.. Enumerable.Range(0, RoomConnection.Slots).Select(_ => Icon("tank", 104))];
    /// <summary>
    /// Layout fills in these three, so the setters and button handlers need a view that has been
    /// laid out.
    /// </summary>
    Widget tryAgainPanel = null!;
    Label textTimer = null!;
    Label numberPlayerTxt = null!;

    public void OnBack() => PressCancel();

    public void PressCancel()
    {
        MenuRoomLayer.Instance.LeaveRoom();
        Active = false;
    }

    public void SetTimer(float timer) => textTimer.Text = $"{timer:00}";

    public void SetNumberPlayer(byte currentPlayer, byte maxPlayer)
    {
        numberPlayerTxt.Text = $"{currentPlayer}/{maxPlayer}";
        // With 2 of 4 players, seats 0 and 1 are bright, 2 and 3 are grey and faint, and those
        // from 4 on are hidden.
        for (var i = 0; i < seats.Length; i++)
        {
            seats[i].Active = i < maxPlayer;
            seats[i].Grey = i >= currentPlayer;
            seats[i].Alpha = i < currentPlayer ? 1 : EmptySeatAlpha;
        }
    }

    public void ShowPlayer() => numberPlayerTxt.Active = true;

    public void HidePlayer() => numberPlayerTxt.Active = false;

    public void PressTryAgain()
    {
        tryAgainPanel.Active = false;
        ILoadoutScreen.Found?.PressFightBtn();
    }

    public void PressCancelPanel() => tryAgainPanel.Active = false;

    protected override void OnEnable()
    {
        RoomConnection.Instance.SetAllUserProperties(false);
        TakeBackKey(this);
    }

    protected override void OnDisable() => ReleaseBackKey(this);

    protected override Widget Layout() =>
        Layers(
            Dialog(Label("waitingForPlayer"), width: 920,
                Column(gap: 24,
                    Layers(Glow(Theme.Blue.WithAlpha(0.5f), 340), Spinner(232), textTimer = Literal("", 96).Outlined())
                        .Height(248),
                    Well(Row(seats), numberPlayerTxt = Heading()),
                    Button("cancel", Look.Danger, PressCancel))),
            tryAgainPanel = Dialog(Label("opps"), width: 760,
                Column(gap: 32, Paragraph("noMatchFound"), Button("retry", Look.Primary, PressTryAgain)),
                onClose: PressCancelPanel).Hidden())
        .Cover();
}
