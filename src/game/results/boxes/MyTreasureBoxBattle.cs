/*
 * Draws one slot and decides nothing itself: TreasureBoxBattleController works out the state and
 * the time text, hands them to Show about once a second, and binds the click on the button. Show
 * switches between the empty look and the box through ShowUpBox, then dresses the button, picture
 * and hint for the state.
 */
using State = Durnax.Game.Results.TreasureBoxBattleController.BoxBattleState;

namespace Durnax.Game.Results;

/// <summary>One battle-box slot of the start page.</summary>
public sealed class MyTreasureBoxBattle : View
{
    public Button button { get; private set; } = null!;
    public State boxBattleState { get; private set; } = State.None;

    Widget contents = null!;
    Widget rays = null!;
    Image boxIconImg = null!;
    Image clockObj = null!;
    Label emptySlotTxt = null!;
    Label timeOpenTxt = null!;
    Label hint = null!;

    public void ShowUpBox(bool isShow)
    {
        contents.Active = isShow;
        // The container is the column that holds both the note and the empty-slot icon, so hiding
        // it takes both away.
        emptySlotTxt.Container!.Active = !isShow;
        button.GivesFeedback = isShow;
    }

    public void Show(BoxBattle slot, State state, string time)
    {
        boxBattleState = state;
        ShowUpBox(!slot.IsEmpty);
        button.Shines = rays.Active = state == State.Open;
        // A box that can be unlocked and one that waits for another share the grey skin; only the
        // hint tells them apart.
        button.Skin = StatusImgMenu.Of(state switch
        {
            State.Open => StatusImageButtonType.OpeningBoxBtn,
            State.OnUnlocking => StatusImageButtonType.BoxSlotBtn,
            _ => slot.IsEmpty ? StatusImageButtonType.Nobox : StatusImageButtonType.GREY_BTN_LEFT,
        });
        // Leaves before the picture lookup, as there is no box to look up. The old picture and
        // texts stay, unseen inside the hidden contents.
        if (slot.IsEmpty)
            return;

        boxIconImg.Picture = ConfigGame.Current.treasureFrameLst[slot.IDBox];
        clockObj.Active = state == State.OnUnlocking;
        timeOpenTxt.Text = time;
        hint.Key = state switch
        {
            State.Open => "open",
            State.Unlock => "unlock",
            State.OnUnlocking => "unlocking",
            _ => "boxLocked",
        };
    }

    /// <summary>
    /// The contents start hidden, so a slot looks empty until the first Show.
    /// </summary>
    protected override Widget Layout() =>
        Layers(
            button = Clickable(
                Layers(
                    Column(gap: 8, Icon("menu/empty-slot", 136).Faded(0.7f), emptySlotTxt = Note("chestSlot")),
                    contents = Column(gap: 0,
                        hint = Label(size: Theme.SmallSize).Outlined(),
                        Layers(rays = Rays(Color.White.WithAlpha(0.7f), 260), boxIconImg = Icon(size: 156).At(Anchor.Center))
                            .Grow(),
                        Row(gap: 8, clockObj = Icon("clock", 36), timeOpenTxt = Label(size: 30).Outlined())
                            .Skinned(Skins.Pill).Height(48).MinWidth(208).Pad(16, 0).Hug()).Hidden()))
                .Skinned(Skins.Glass).Pad(16, 12, 16, 20))
        .Grow();
}
