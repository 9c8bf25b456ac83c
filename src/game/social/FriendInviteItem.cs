/*
 * Shows one user of the invitation picker as a row with a tick box. Setting Item fills the row
 * from the user, and asks the picker whether that user is ticked and whether more may be. A tick
 * goes out as a toggleInviteFriend event, and showCheckBox events come back to lock or free the
 * box. The row listens for those only while it is enabled.
 */
using static Durnax.Game.Rooms.PopupInvitePlayer;

namespace Durnax.Game.Social;

/// <summary>Somebody in the invitation picker, with a box to tick.</summary>
public sealed class FriendInviteItem(PopupInvitePlayer picker) : View
{
    readonly PlayerPortrait portrait = new(80);
    Label topRankTxt = null!;
    Widget onlineImg = null!;
    Label playerNameTxt = null!;
    Label countryTxt = null!;
    AmountLabel trophiesTxt = null!;
    Toggle checkBoxBtn = null!;

    public UserItem? Item
    {
        get;
        set
        {
            field = value;
            Initialization();
        }
    }

    public void Initialization()
    {
        // Setting Item to null leaves the row's earlier contents as they were.
        if (Item is not { } user)
            return;

        portrait.Show(user);
        // A rank of 0 or below is left blank.
        topRankTxt.Text = user.rankID > 0 ? VarnTools.Grouped(user.rankID) : "";
        playerNameTxt.Text = user.DisplayName;
        countryTxt.Text = user.CountryCode ?? "";
        trophiesTxt.Value = user.Score;
        onlineImg.Skin = Skins.Plate(user.IsOnline ? Theme.Green : Theme.Steel);
        checkBoxBtn.SetSilently(picker.IsTicked(user));
        // Has to follow the line that sets the box, since OnShowMe reads IsOn to decide whether it
        // stays usable.
        OnShowMe(picker.MayTickMore);
    }

    protected override void OnEnable() => VarnObserver.RegisterListener(InviteFriendEvent.showCheckBox, OnShowMe);

    protected override void OnDisable() => VarnObserver.RemoveListener(InviteFriendEvent.showCheckBox, OnShowMe);

    protected override Widget Layout() =>
        Clickable(ListRow(
            topRankTxt = Note().Width(48),
            portrait,
            onlineImg = Layers().Size(24),
            playerNameTxt = Label().Plain().Left().Grow(),
            countryTxt = Note().Plain().Width(64),
            trophiesTxt = Amount("trophy"),
            checkBoxBtn = Checkbox(changed: OnToggleCheck).Named("tick")))
            .OnClick(() => checkBoxBtn.Click()).Do(row => row.GivesFeedback = false);

    // A ticked box stays usable at the limit, so that it can be unticked.
    void OnShowMe(object? mayTickMore) => checkBoxBtn.Interactable = mayTickMore is true || checkBoxBtn.IsOn;

    /// <summary>
    /// Sends 1 for a tick and -1 for an untick. Item must be set before the box can change.
    /// </summary>
    void OnToggleCheck(bool isTicked) =>
        VarnObserver.PostEvent(InviteFriendEvent.toggleInviteFriend, new DataInviteReceive(Item!, isTicked ? 1 : -1));
}
