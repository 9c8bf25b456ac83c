/*
 * Runs the gift tab with two lists of rows: what friends sent, and the friends who can be sent a
 * gift. RefreshGifts is the hub: it reads both lists, and each property setter lays out its rows
 * through Fill. A row draws itself when its Item is set and hands presses back to the panel's Send
 * or Take. Rows enter and leave giftControllers and sendControllers by themselves, so the panel
 * and its rows share those two lists. Giving a row a null Item is how it is taken away.
 */
using Durnax.Rules;

namespace Durnax.Game.Social;

/// <summary>The gift tab: what friends sent, and the friends to send a small gift to while sends are left.</summary>
public sealed class GiftSocialManager(SocialManager social) : TabPanelBase
{
    public const string FriendGift = FriendRules.GiftContent;

    /// <summary>
    /// Holds the live rows in the order in which Fill reuses them. A row registers itself on its
    /// first item and leaves when its Item becomes null, so code that makes a row need not add it.
    /// </summary>
    public readonly List<MyGiftReceiveController> giftControllers = [];
    public readonly List<GiftItemController> sendControllers = [];

    public Label remain_txt { get; private set; } = null!;
    public Widget nogiftTrans { get; private set; } = null!;
    public Button openSendBtn { get; private set; } = null!;
    public Widget noFriends { get; private set; } = null!;
    public Widget sendTrans { get; private set; } = null!;
    Widget giftList = null!;
    Widget giftRows = null!;
    Widget sendRows = null!;

    static BackendSession Session => BackendSession.Instance;

    /// <summary>
    /// The initial empty list goes straight into the backing field without running the setter, so
    /// OnChangeMyGiftReceive is not called on widgets that Layout has yet to make.
    /// </summary>
    public List<GiftItem> GiftReceive
    {
        get;
        set
        {
            field = value;
            OnChangeMyGiftReceive();
        }
    } = [];

    public List<UserItem> SendUserItems
    {
        get;
        set
        {
            field = value;
            UpdateGiftSend();
        }
    } = [];

    /// <summary>
    /// The lists are read on opening, so what changed while the tab was closed shows up then.
    /// Closing leaves the rows as they are.
    /// </summary>
    public override void OpenPanel(bool isOpen)
    {
        // The sending list is a step inside the tab, and does not wait for the player's return.
        sendTrans.Active = false;
        Active = isOpen;
        if (isOpen)
            RefreshGifts();
    }

    /// <summary>
    /// Changing the session's gifts moves no row by itself; the rows follow when the two setters
    /// run. That is why Send and the local branch of Take end with this call.
    /// </summary>
    public void RefreshGifts()
    {
        social.ClearGiftBadge();
        GiftReceive = Session.myReceiveGift;
        SendUserItems = FriendLists.Friends;
    }

    /// <summary>
    /// Two counts choose what shows. With 0 gifts and 2 friends, the send button and the no-gifts
    /// note show; with 0 gifts and 0 friends, the no-friends note alone; with 1 gift and 0 friends,
    /// the list without the send button.
    /// </summary>
    public void OnChangeMyGiftReceive()
    {
        var hasGifts = GiftReceive.Count > 0;
        var hasFriends = FriendLists.Friends.Count > 0;
        // Whoever has a friend can send: waiting for a gift first would leave every pair of friends waiting.
        openSendBtn.Active = hasFriends;
        nogiftTrans.Active = !hasGifts && hasFriends;
        noFriends.Active = !hasGifts && !hasFriends;
        giftList.Active = hasGifts || hasFriends;
        ShowRemaining();
        Fill(giftControllers, GiftReceive, () => giftRows.Append(new MyGiftReceiveController(this), active: true),
            (row, gift) => row.Item = gift);
    }

    /// <summary>
    /// Friends who already got a gift are not filtered out: each row decides for itself whether to
    /// offer a send or to show it as done.
    /// </summary>
    public void UpdateGiftSend()
    {
        ShowRemaining();
        Fill(sendControllers, SendUserItems, () => sendRows.Append(new GiftItemController(this), active: true),
            (row, friend) => row.Item = friend);
    }

    /// <summary>
    /// RefreshGifts has filled the rows behind the dialog, so showing it is enough.
    /// </summary>
    public void PressOpenSend() => sendTrans.Active = true;

    /// <summary>
    /// The friend's row shows the gift as sent at once; the sends left are the server's, which its answer gives, with a
    /// refused gift back.
    /// </summary>
    public void Send(UserItem friend)
    {
        var gift = new GiftItem
        {
            typeGift = GiftItem.TypeGift.SENDTO,
            UID = friend.UID,
            DisplayName = friend.DisplayName,
            content = FriendGift,
            avatarSpr = friend.avatarSpr,
        };
        // Must come before RefreshGifts: the friend's row looks up this UID in sendNotacceptGift
        // to switch its caption to "giftSent" and drop its click.
        Session.sendNotacceptGift.Add(gift);
        DataLayer.Found?.SendGift([friend.UID], FriendGift);
        RefreshGifts();
    }

    /// <summary>
    /// Takes a gift that arrived. Only a friend's gift asks the server, whose answer lets the loading panel go; the other
    /// rows hold nothing to take, and never leave the panel up.
    /// </summary>
    public void Take(GiftItem gift)
    {
        // The two cases that go to the data layer do not touch the session's list here, so their
        // rows stay until that list changes and the tab is refreshed. A row of another type is
        // dropped locally and redrawn at once.
        switch (gift.typeGift)
        {
            case GiftItem.TypeGift.SENDFROM:
                DataLayer.Found?.ReceiveSendGift(gift.UID, gift.content, gift.ts);
                break;
            case GiftItem.TypeGift.SENDTO:
                DataLayer.Found?.ReceiveSendGiftOK(gift.UID, gift.content);
                break;
            default:
                Session.myReceiveGift.Remove(gift);
                RefreshGifts();
                break;
        }
    }

    /// <summary>
    /// The dialog's onClose reads sendTrans when it is pressed, by which time the assignment around
    /// it is done. The other widget properties are also filled while this tree is built, so
    /// RefreshGifts needs Layout to have run.
    /// </summary>
    protected override Widget Layout() =>
        Layers(
            Column(gap: 16,
                Row(gap: 16,
                    Heading("giftsFromFriends").Left().Grow(),
                    Row(8, Icon("gift", 48), remain_txt = Label()).Hug(),
                    openSendBtn = Button("gift", "sendGifts", Look.Secondary, PressOpenSend).Hidden()),
                Layers(
                    giftList = Scroll(giftRows = Column(gap: 12).Pack(Align.Start)),
                    nogiftTrans = EmptyNote("noGiftsYet", "gift").Hidden(),
                    noFriends = EmptyNote("noFriendsForGifts", "friends").Hidden())
                    .Skinned(Skins.Well).Pad(16).Grow()),
            sendTrans = Dialog(Label("sendGifts"), width: 1000,
                    Scroll(sendRows = Column(gap: 12).Pack(Align.Start)).Height(600),
                    onClose: () => sendTrans.Active = false)
                .Hidden());

    /// <summary>
    /// SendC counts the sends left, not those used: 3 left of 10 reads "3/10".
    /// </summary>
    void ShowRemaining() => remain_txt.Text = $"{Session.applicationUser.SendC}/{Session.configGame.maxSendC}";

    /// <summary>
    /// Matches items to rows by position. With 1 row and 3 items, row 0 is reused and two are made;
    /// with 3 rows and 1 item, row 0 is reused and the other two get null, which makes them remove
    /// themselves.
    /// </summary>
    static void Fill<TRow, TItem>(List<TRow> rows, List<TItem> items, Func<TRow> make, Action<TRow, TItem?> give)
        where TItem : class
    {
        // The copy is needed because giving an item can add a row to the list or remove one from
        // it. Looping over the list itself would then throw, and the positions would shift under
        // the index.
        var existing = rows.ToList();
        foreach (var (index, item) in items.Index())
            give(index < existing.Count ? existing[index] : make(), item);
        foreach (var surplus in existing.Skip(items.Count))
            give(surplus, null);
    }
}

/// <summary>A friend to send a gift to, or the mark that one was sent.</summary>
public sealed class GiftItemController(GiftSocialManager tab) : View
{
    readonly PlayerPortrait avatarImg = new(80);
    public Label nameTxt { get; private set; } = null!;
    public Button buttonSend { get; private set; } = null!;

    static BackendSession Session => BackendSession.Instance;

    public UserItem? Item
    {
        get;
        set
        {
            field = value;
            OnChangeItem();
        }
    }

    public void OnChangeItem()
    {
        // The row leaves the panel's list as it is destroyed, so the next Fill cannot pick it for
        // reuse.
        if (Item is not { } friend)
        {
            tab.sendControllers.Remove(this);
            Object.Destroy();
            return;
        }

        if (!tab.sendControllers.Contains(this))
            tab.sendControllers.Add(this);
        avatarImg.Show(friend);
        nameTxt.Text = friend.DisplayName;
        // A reused row may still carry the click for an earlier friend. When no new click is set
        // below, the button does nothing.
        buttonSend.Clicked.Clear();

        var isGiven = Session.sendNotacceptGift.Exists(gift => gift.UID == friend.UID)
            || Session.myReceiveGift.Exists(gift =>
                gift.UID == friend.UID && gift.typeGift is GiftItem.TypeGift.SENDTO or GiftItem.TypeGift.SENDFROM);
        var hasSends = Session.applicationUser.SendC > 0;
        // With sends left and no gift given, the button is positive and sends. With sends left and
        // a gift given, it looks disabled and has no click. With 0 sends it is not interactable at
        // all.
        buttonSend.Interactable = hasSends;
        buttonSend.Skin = hasSends && !isGiven ? Look.Positive : Look.Disabled;
        buttonSend.Caption.Key = isGiven ? "giftSent" : "send";
        if (hasSends && !isGiven)
            buttonSend.Clicked.Set(() => tab.Send(friend));
    }

    protected override Widget Layout() =>
        ListRow(
            avatarImg,
            nameTxt = Label().Plain().Left().Grow(),
            buttonSend = SmallButton("send", Look.Positive).Named("send gift"));
}

/// <summary>A gift or request that a friend sent, with what it holds and the button to take it.</summary>
public sealed class MyGiftReceiveController(GiftSocialManager tab) : View
{
    /// <summary>
    /// The order is tied to the positions in a gift's content: 0 is coin, 1 gem, 2 exp, 3 key.
    /// Layout makes one icon and one label per entry, so reordering this array would show amounts
    /// under the wrong icon.
    /// </summary>
    static readonly Picture[] AmountIcons = ["coin", "gem", "exp", "key"];
    static readonly Look EnergyRequest = Look.Of(Color.Hex(0x59DDE2));

    readonly PlayerPortrait avatarImg = new(80);
    public Label displayNameText { get; private set; } = null!;
    public Label contentTxt { get; private set; } = null!;
    public Label contentUnderAccept { get; private set; } = null!;
    public Label[] contentTxtGifts { get; private set; } = [];
    public Widget[] contentImgGifts { get; private set; } = [];
    public Button acceptBtn { get; private set; } = null!;

    public GiftItem? Item
    {
        get;
        set
        {
            field = value;
            OnChangeItem();
        }
    }

    public void OnChangeItem()
    {
        if (Item is not { } gift)
        {
            tab.giftControllers.Remove(this);
            Object.Destroy();
            return;
        }

        if (!tab.giftControllers.Contains(this))
            tab.giftControllers.Add(this);

        // That a friend took the player's gift is news, not a gift: it pays nothing, so it shows no gain to get.
        var isNews = gift.typeGift == GiftItem.TypeGift.SENDTO;
        // Content "50|0|2" shows coin +50 and exp +2: the gem amount "0" is hidden, and the
        // missing fourth part counts as "0" and is hidden too. Parts after the fourth are ignored.
        var amounts = gift.content.Split('|');
        foreach (var (index, icon) in contentImgGifts.Index())
        {
            var amount = amounts.ElementAtOrDefault(index) ?? "0";
            icon.Active = !isNews && amount is not ("0" or "");
            contentTxtGifts[index].Text = $" +{amount}";
        }

        ShowSender(gift);
        displayNameText.Text = gift.DisplayName;
        acceptBtn.Clicked.Clear();
        // Off by default because a reused row may have shown a SENDTO notice; the branch for that
        // type below turns it on again.
        contentUnderAccept.Active = false;
        // A NONE row shows neither button nor text line. A SENDTO row keeps its button, with the
        // caption "ok", and has its note under the button in place of contentTxt.
        acceptBtn.Active = gift.typeGift != GiftItem.TypeGift.NONE;
        contentTxt.Active = gift.typeGift is not (GiftItem.TypeGift.SENDTO or GiftItem.TypeGift.NONE);
        acceptBtn.Skin = gift.typeGift == GiftItem.TypeGift.REQUESTENERGYFROM ? EnergyRequest : Look.Positive;
        acceptBtn.Caption.Key = gift.typeGift switch
        {
            GiftItem.TypeGift.REQUESTENERGYFROM => "send",
            GiftItem.TypeGift.SENDTO => "ok",
            _ => "get",
        };
        contentTxt.Key = gift.typeGift switch
        {
            GiftItem.TypeGift.SENDFROM => "sendYouSomeFreeCoin",
            GiftItem.TypeGift.REQUESTENERGYTO => "sendYouFreeEnergy",
            GiftItem.TypeGift.REQUESTENERGYFROM => "requestEnergyFromYou",
            GiftItem.TypeGift.INVITE => "acceptInviteOnFacebook",
            _ => null,
        };
        if (gift.typeGift == GiftItem.TypeGift.SENDTO)
        {
            contentUnderAccept.Active = true;
            contentUnderAccept.Key = "yourFriendReceiveFreeCoin";
        }

        // The click holds this gift rather than reading Item later, so a press takes the gift that
        // was drawn along with it.
        acceptBtn.Clicked.Set(() => tab.Take(gift));
    }

    /// <summary>
    /// Gives null when the sender's UID is not among the friends; ShowSender then falls back to the
    /// face stored in the gift.
    /// </summary>
    static UserItem? FriendOf(GiftItem gift) => FriendLists.Friends.Find(friend => friend.UID == gift.UID);

    /// <summary>The sender as the friends list shows them; a gift itself carries neither level nor frame.</summary>
    void ShowSender(GiftItem gift)
    {
        if (FriendOf(gift) is { } friend)
            avatarImg.Show(friend);
        else
            avatarImg.ShowFaceOnly(() => gift.avatarSpr);
    }

    protected override Widget Layout()
    {
        // The labels come first because each icon row below picks its own by index. Filling an
        // array also runs the Select once, so OnChangeItem writes to the same labels that are in
        // the tree.
        contentTxtGifts = [.. AmountIcons.Select(_ => Label(size: Theme.SmallSize))];
        contentImgGifts =
            [.. AmountIcons.Select((icon, index) => (Widget)Row(4, Icon(icon, 40), contentTxtGifts[index]).Hug().Hidden())];
        return ListRow(
            avatarImg,
            Column(gap: 4,
                displayNameText = Label().Plain().Left(),
                contentTxt = Note().Left(),
                Row(8, contentImgGifts).Pack(Align.Start)).Grow(),
            Column(gap: 4,
                acceptBtn = SmallButton("get", Look.Positive).Named("take gift"),
                contentUnderAccept = Note().Hidden()));
    }
}
