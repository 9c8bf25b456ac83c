using static Durnax.Game.Rooms.PopupInvitePlayer;

namespace Durnax.Game.Rooms;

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

    public string CountryShown => countryTxt.Text;

    public void Initialization()
    {
        if (Item is not { } user)
            return;

        portrait.Show(user);
        topRankTxt.Text = user.rankID > 0 ? Measures.Grouped(user.rankID) : "";
        playerNameTxt.Text = user.DisplayName;
        countryTxt.Text = LeaderboardItem.CountryLine(user.CountryCode);
        trophiesTxt.Value = user.Score;
        ShowPresence(user.IsOnline);
        checkBoxBtn.SetSilently(picker.IsTicked(user));
        OnShowMe(picker.MayTickMore);
    }

    /// <summary>The chat listener has already marked the record; the row only has to show it.</summary>
    public void OnActivePlayer(object? info)
    {
        if (info is ChatListener.PlayerActiveInfo active && Item is { } user && active.playerId == user.UID)
            ShowPresence(user.IsOnline);
    }

    protected override void OnEnable()
    {
        VarnObserver.RegisterListener(InviteFriendEvent.showCheckBox, OnShowMe);
        VarnObserver.RegisterListener(ChatListener.ChatEvent.friendActive, OnActivePlayer);
    }

    protected override void OnDisable()
    {
        VarnObserver.RemoveListener(InviteFriendEvent.showCheckBox, OnShowMe);
        VarnObserver.RemoveListener(ChatListener.ChatEvent.friendActive, OnActivePlayer);
    }

    protected override Widget Layout() =>
        Clickable(ListRow(
            topRankTxt = Note().Width(48),
            portrait,
            onlineImg = Layers().Size(24),
            // The country is named as the friends list names it, under the name, where a long one has room.
            Column(gap: 0,
                playerNameTxt = Label().Plain().Left(),
                countryTxt = Note().Left()).Grow(),
            trophiesTxt = Amount("trophy"),
            checkBoxBtn = Checkbox(changed: OnToggleCheck).Named("tick")))
            .OnClick(() => checkBoxBtn.Click()).Do(row => row.GivesFeedback = false);

    // A ticked box stays usable at the limit, so that it can be unticked.
    void OnShowMe(object? mayTickMore) => checkBoxBtn.Interactable = mayTickMore is true || checkBoxBtn.IsOn;

    void ShowPresence(bool isOnline) => onlineImg.Skin = Skins.Plate(isOnline ? Theme.Green : Theme.Steel);

    void OnToggleCheck(bool isTicked) =>
        VarnObserver.PostEvent(InviteFriendEvent.toggleInviteFriend, new DataInviteReceive(Item!, isTicked ? 1 : -1));
}
