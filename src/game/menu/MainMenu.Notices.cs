using Durnax.Engine.Text;

namespace Durnax.Game.Menu;

// Short notices and small dialogues that other areas ask the menu for.
public sealed partial class MainMenu
{
    /// <summary>How long a free menu is watched before an offer comes, for a gain whose answer is still on its way.</summary>
    const float GainAnswerSeconds = 0.5f;

    public TypeFeedback typeFeedback { get; private set; }

    readonly RestingHand hand = new();

    /// <summary>
    /// Tells the player's place in today's list. A guest has no list to open, and so no place: the stand-in that the
    /// tutorial's record carries is never told.
    /// </summary>
    public void SetRankNotify(byte newPos, byte oldPos, bool isShow)
    {
        var hasList = DataLayer.Current is not LocalDataInteractive;
        todayTextInLeaderboard_txt.Show(newPos, oldPos);
        startPage.rankNotice.Show(newPos, oldPos, isShow && hasList);
        if (!hasList)
            CloseRankNotify();
    }

    public void CloseRankNotify() => startPage.rankNotice.Close();

    public void RequestSentSuccessfully() => ShowFriendNotice("youSendFriendRequest");

    public void RequestAddFriendSuccessfully() => ShowFriendNotice("requestAddFriendOk");

    public void RequestSendingFailed() => ShowFriendNotice("requestSendFail");

    public void GiftRequestSent() => ShowFriendNotice("requestSendOk");

    public void HasBeenAddToYourFriendList(string who) => ShowFriendNotice("addFriendNotify", who);

    public void TargetFullFriendList(string who) => ShowFriendNotice("notifyTargetFullFriend", who);

    public void OwnFullFriendList(string who) => ShowFriendNotice("notifyOwnFullFriend", who);

    public void TooManyFriendRequests(string who) => ShowFriendNotice("friendRequestsFull", who);

    public void PressSendCode()
    {
        panelLoading.Active = true;
        DataLayer.Current.UseGiftCode(panelGiftCode.inputCode.Text);
    }

    public void PopupAfterSendCode(int success, int coin, int gem, int exp)
    {
        var isAccepted = success == 1;
        panelLoading.Active = popups.popupEnterGiftCode.Active = false;
        popups.popupEnterGiftCodeError.Active = !isAccepted;
        if (!isAccepted)
            return;

        panelGiftCode.inputCode.Text = "";
        popups.popupEnterGiftCode.Show(coin, gem, exp, () =>
        {
            panelGiftCode.Active = false;
            MenuCounters.CatchUp();
        });
    }

    /// <summary>Keeps the chat's send button off for so many seconds.</summary>
    public void DelayNoSend(float timer)
    {
        if (serverChatManager is not { } chat)
            return;

        chat.sendChatBtn.Interactable = false;
        Object.Animate(1, 0, timer, left => chat.nosendImg.FillAmount = left)
            .Eased(Ease.Linear).Then(() => chat.sendChatBtn.Interactable = true);
    }

    /// <summary>
    /// Whether the menu has the player's whole attention to offer: loaded, with no celebration, box or tutorial step on
    /// screen or due, no other offer showing and no notice still to be read. An offer shown sooner would cover what it
    /// interrupts.
    /// </summary>
    public bool IsFreeForOffers =>
        IsReady
        && !panelLoading.Active
        && !IsOnTheWayToAMatch
        && !levelUpController.Active
        && User.Level <= User.rewardedLevel
        && !treasureManager.Active
        && !dailyChampionResultManager.Active
        && !IsGuiding
        && !ratingTrans.Active
        && PopupNewController.instance?.IsPopupActive(PopupNewController.PopupType.QuestPanelPromotion) != true
        && !startPage.rankNotice.Active
        && PopupNewController.instance?.IsPopupActive(PopupNewController.PopupType.Simple) != true
        && CoinEffectManager.Instance?.IsShowingGains != true
        && TextFlyEffectManager.instance?.IsShowing != true;

    /// <summary>Whether a celebration, a box, an offer or a popup lies over the start page, or it is still loading.</summary>
    public bool IsStartPageCovered =>
        panelLoading.Active
        || loading_bar1.Active
        || levelUpController.Active
        || treasureManager.Active
        || dailyChampionResultManager.Active
        || ratingTrans.Active
        || PopupNewController.instance?.IsAnyPopupActive == true;

    /// <summary>From the Play button's modes and tickets to the room: what the player set off for comes first.</summary>
    bool IsOnTheWayToAMatch => chooseMode.Active || hostGameManager.Active || Net.InRoom;

    bool IsGuiding =>
        tutorialMenuController.Active
        || tutorialMenuController.chestKeyTutorial.Active
        || tutorialMenuController.openFirstTankTutorial.Active
        || tutorialMenuController.firstBoxTutorial.Active;

    /// <summary>Shows an offer that nobody asked for once the menu is free for it, and not before.</summary>
    public void WhenFreeForOffers(Action offer) => Run(OfferWhenFree(offer));

    public void OpenRating()
    {
        if (RemoteConfigControl.Current.GetPremiumConfig().AsksForRating != true)
            return;

        WhenFreeForOffers(() =>
        {
            typeFeedback = TypeFeedback.RATING;
            ratingTrans.Show(onFeedback: OpenFeedbackForm);
        });
    }

    /// <summary>A guest's feedback would go nowhere, so the guest hears when it opens, as the settings' button says.</summary>
    void OpenFeedbackForm()
    {
        if (FeatureBlock.IsGuest)
            FeatureBlock.TellLocked();
        else
            feedBackRating.Active = true;
    }

    IEnumerator<Wait> OfferWhenFree(Action offer)
    {
        // A gain answered on a later frame, such as a level's reward once claimed, may start right after the menu is free;
        // and an offer that comes while the hand moves or rests on a button would take the press meant for the button.
        do
        {
            yield return Wait.Until(() => IsFreeForOffers && hand.IsResting);
            yield return Wait.Seconds(GainAnswerSeconds);
        }
        while (!IsFreeForOffers || !hand.IsResting);

        offer();
    }

    /// <summary>What the player writes next appeals against a ban.</summary>
    public void ExpectAppeal() => typeFeedback = TypeFeedback.BANNED;

    public void ChangeTypeFeedback(int n)
    {
        if (n == (int)TypeFeedback.FEEDBACK)
            typeFeedback = TypeFeedback.FEEDBACK;
    }

    /// <summary>Sends what the player wrote, as the kind of feedback that the menu expects now.</summary>
    public void SendFeedback(string text) => DataLayer.Current.SendFeedback(text, typeFeedback);

    /// <summary>
    /// The feedback has been answered: filed, or refused for the day's bound. The form empties whatever the answer, and
    /// the player is thanked or told why not.
    /// </summary>
    public void ClearFeedback(bool isFiled = true)
    {
        (bannedController.Active ? bannedController.appealForm : feedBackRating).Clear();
        PopupController.instance?.messageBlack.Show(LocalizationText.GetText(isFiled ? "feedbackThanks" : "feedbackTooMany"));
    }

    /// <summary>Logs in as a local guest, under this name and the avatar that was picked with it.</summary>
    public void StartGameAfterCompleteTutorial(string name)
    {
        nameEntry.Active = false;
        ServerCopy.TakeName(name);
        ServerCopy.TakeAvatar(AvatarText.BuiltIn(nameEntry.idIconAvatar));
        Session.LoginByLocal();
        ShowLoadingBar(Halfway);
        LoadProfileUser();
    }

    void ShowFriendNotice(string key, string who = "") => friendNotice.Show(LocalizationText.GetText(key, RichText.Escape(who)));
}
