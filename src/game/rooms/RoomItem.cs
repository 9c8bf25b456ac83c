/*
 * Shows one room listing as a row, and offers exactly one of three buttons at its end. Each
 * listing that reaches Show refills the texts, the pictures and the buttons, so nothing remains
 * from the listing before. The mode is checked first and fullness second, which decides between
 * the level button, the full button and the join button. The first two are disabled, and answer a
 * refused press with a notice.
 */
using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

/// <summary>One host room in the lobby's list.</summary>
public sealed class RoomItem(Action<RoomListing> join) : RemovableRow<RoomListing>
{
    const float ButtonWidth = 224;

    Label IDText = null!;
    Label roomNameText = null!;
    Label masterNameText = null!;
    Label playerNumberText = null!;
    Label timeLeftText = null!;
    Label textRoomMode = null!;
    Image passwordImg = null!;
    Image imageArena = null!;
    Button requireBtn = null!;
    Button joinBtn = null!;
    Button fullBtn = null!;

    /// <summary>Null removes the row.</summary>
    public RoomListing? RoomInfo
    {
        get => Value;
        set => Value = value;
    }

    /// <summary>
    /// The join button reads RoomInfo when it is pressed, not when the row is built, so it joins
    /// the listing that the row holds by then.
    /// </summary>
    protected override Widget Layout() =>
        ListRow(
            imageArena = Icon(size: 96),
            IDText = Heading().Plain().Colored(Theme.Gold).Width(144),
            Column(0,
                roomNameText = Label(size: Theme.HeadingSize).Plain().Left(),
                Row(8, Icon("crown", 32), masterNameText = Note().Plain().Left().Grow()))
                .Grow(),
            Layers(passwordImg = Icon("lock", 56)).Width(64),
            Column(0, textRoomMode = Label().Colored(Theme.Blue), Row(8, Note("roomMatchLength"), timeLeftText = Note())).Width(360),
            Row(8, Icon("friends", 48), playerNumberText = Label()).Width(160),
            joinBtn = Button("join", Look.Positive, () => join(RoomInfo!)).Width(ButtonWidth),
            fullBtn = Button("full", Look.Quiet).Width(ButtonWidth).Disabled()
                .Do(button => button.Refused.Bind(() => Tell(Text("roomIsFullNotice")))),
            requireBtn = Button(null, Look.Quiet).Width(ButtonWidth).Disabled()
                .Do(button => button.Refused.Bind(() => Tell(LocalizationText.GetText("roomNeedsLevel", Account.Level + 1)))));

    /// <summary>
    /// Without a popup controller the notice is dropped.
    /// </summary>
    static void Tell(string notice) => PopupController.instance?.messageBlack.Show(notice);

    protected override void Show(RoomListing value) => OnRoomInfoChange(value);

    void OnRoomInfoChange(RoomListing room)
    {
        IDText.Text = room.Id;
        roomNameText.Text = room.Title;
        masterNameText.Text = room.Properties.GetText(RoomKeys.Master);
        textRoomMode.Text = room.Mode.Title;

        // The lobby is not told how a running match stands, so a waiting room tells how long its match will last.
        timeLeftText.Text = $"{TimeSpan.FromSeconds(room.Mode.MatchSeconds):m\\:ss}";
        // Hides the container, so that the caption beside the time goes with it.
        timeLeftText.Container!.Active = !room.IsClosed && !room.Properties.Get<bool>(RoomKeys.Started);
        imageArena.Picture = room.Mode.Picture;
        passwordImg.Active = room.HasPassword;
        playerNumberText.Text = $"{room.MemberCount}/{room.MaxMembers}";

        // Compares the modes by number: were the highest mode 21, a room of mode 22 would show the
        // level button even if it had places.
        var mayJoin = room.Mode <= HostGameManager.HighestMode;
        var isFull = room.MemberCount >= room.MaxMembers;
        requireBtn.Active = !mayJoin;
        requireBtn.Caption.Text = $"{Text("level")} {Account.Level + 1}";
        fullBtn.Active = mayJoin && isFull;
        joinBtn.Active = mayJoin && !isFull;
        // A closed room that is not full keeps its join button in place, greyed out and captioned
        // as closed.
        joinBtn.Interactable = !room.IsClosed;
        joinBtn.Caption.Key = room.IsClosed ? "close" : "join";
    }
}
