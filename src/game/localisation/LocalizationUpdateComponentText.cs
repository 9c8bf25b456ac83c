/*
 * Gives the labels of each menu screen their texts in the current language. Every public method
 * lists one screen's texts in the order in which the screen passes its labels, and Write pairs the
 * two lists by position, so a text added, dropped or moved in the middle shifts all later ones on
 * that screen. A bare string in these lists is a key that gets looked up, while WithNumber,
 * Coloured and an explicit new(...) supply finished text. The lookup happens during the call and
 * nothing is remembered, so a screen has to call its method again after a change of language.
 */
using static Durnax.Game.Localisation.LocalizationText;

namespace Durnax.Game.Localisation;

/// <summary>The fixed texts of each menu screen, written in order into the labels that the screen hands over.</summary>
public static class LocalizationUpdateComponentText
{
    /// <summary>
    /// Colours are written as #RRGGBBAA and go straight into a rich text tag, so the leading # has
    /// to stay.
    /// </summary>
    const string Orange = "#FBBB0AFF";
    const string Green = "#2BC900FF";

    /// <summary>
    /// Spread twice at the end of SetVipText. Seven texts come before, so the first copy fills
    /// labels 7 to 12 and the second 13 to 18, counted from 0. A benefit added here therefore needs
    /// one more label in both groups.
    /// </summary>
    static readonly string[] VipBenefits =
        ["vipChestBenefit", "vipXpBenefit", "vipCoinBenefit", "vipEnergyBenefit", "vipAdsBenefit", "vipChestKeyBenefit"];

    public static void SetShopTankSkillLocalization(params Label?[] labels) => Write(labels, "tank", "skills");

    public static void SetPopupTicketLocalization(params Label?[] labels) => Write(labels, "ticketTitle");

    public static void SetPopupInvitePlayLocalization(params Label?[] labels) => Write(labels, "inviteGoToRoom", "goto");

    public static void SetPopupFeedBackLocalization(params Label?[] labels) => Write(labels, "feedBack", "send", "cancel");

    public static void SetPopupExitRoomLocalization(params Label?[] labels) => Write(labels, "yes", "no", "inputPassword");

    public static void SetPopupJoinRoomLocalization(params Label?[] labels) => Write(labels,
        "joinARoom", "searRoomIntro", "ok");

    public static void SetPopupAddTankFriendLocalization(params Label?[] labels) => Write(labels,
        "addFriend", "searchFriendBy", "find", "searchFriendContent", "friendRequest", "requestGiftNotify", "addNew",
        "requestSendOk");

    /// <summary>
    /// The exp text is the fifth, and "level" is given twice because two labels show the same word.
    /// </summary>
    public static void SetPopupConfirmUpTankLocalization(params Label?[] labels) => Write(labels,
        "upgradeTank", "areYouSureSpend", "and", "ok", WithNumber("upgradeGiveExp", 10), "level", "level");

    public static void SetPopupAddFriendLocalization(params Label?[] labels) => Write(labels,
        "unfriend", "unfriendContent", "yes", "no");

    public static void SetPanelChangeServerLocalization(params Label?[] labels) => Write(labels, "changeServer");

    public static void SetPopupNotSelectSkillLocalization(params Label?[] labels) => Write(labels,
        "equipSkillTitle", "equipSkillContent", "ok");

    public static void SetLevelUpPanelLocalization(params Label?[] labels) => Write(labels,
        "coin", "gem", "bonusDamage", "ok", "share", "levelUp");

    public static void SetHomeLocalization(params Label?[] labels) => Write(labels, "battle", "lobby");

    public static void SetTutorialLocalization(params Label?[] labels) => Write(labels, "openNow", "claim", "ok");

    public static void SetDisconnectLocalization(params Label?[] labels) => Write(labels,
        "disconnected", "checkInternet", "retry", "connecting");

    public static void SetLoginLocalization(params Label?[] labels) => Write(labels,
        "guestLogin", "loginFacebook", "tutorialComplete", "loginFbTitle", "inputNameTitle", "characterMax",
        "enterNamePlaceHolder", "chooseAvatar");

    public static void SetChatLocalization(params Label?[] labels) => Write(labels, "send", "chatPlaceHolder");

    /// <summary>
    /// Thirty texts. The form that creates a room takes 10 to 13, counted from 0 (name, password,
    /// player limit, ok), and the form that edits one repeats the same four keys at 24 to 27. The
    /// repeats fill separate labels and can't be merged.
    /// </summary>
    public static void SetHostGameLocalization(params Label?[] labels) => Write(labels,
        "create", "goto", "lobby", "search", "name", "master", "gameMode", "arena", "players", "createRoom", "nameRoomInput",
        "passRoomInput", "playerMaxRoomInput", "ok", "waitingRoom", "roomId", "players", "roomName", "password", "start",
        "invite", "edit", "waitForHost", "editRoom", "nameRoomInput", "passRoomInput", "playerMaxRoomInput", "ok",
        "inviteToMyRoom", "refresh");

    public static void SetPopupNotEnoughGemLocalization(params Label?[] labels) => Write(labels,
        "notEnoughGemsTitle", "notEnoughGemsDes", "yes", "no");

    /// <summary>
    /// "rewards" fills three labels in a row, 2 to 4 counted from 0. Leaving one out would put
    /// "dailyChampions" into the last of them.
    /// </summary>
    public static void SetChampionInfoLocalization(params Label?[] labels) => Write(labels,
        "daily", "weekly", "rewards", "rewards", "rewards", "dailyChampions", "yourRank", "leaderboard", "friend", "country",
        "world");

    /// <summary>
    /// The daily result comes first and the weekly one after it; each has its own ok, share and
    /// rewards labels, at 2 to 4 and 6 to 8 counted from 0.
    /// </summary>
    public static void SetPopupChampionLocalization(params Label?[] labels) => Write(labels,
        "dailyChampionResultTitle", "dailyChampResIntro", "ok", "share", "rewards", "weeklyChampResIntro", "ok", "share",
        "rewards", "congratulation");

    /// <summary>
    /// Twenty-nine texts, many of them repeated because several labels show the same words. The
    /// benefit with 1000 stands at both 9 and 12, counted from 0, so a new amount has to be changed
    /// in both places.
    /// </summary>
    public static void SetSocialLocalization(params Label?[] labels) => Write(labels,
        "gifts", "friends", "kestRuneFriends", "addNew", "inviteFriendNotify", "kestRuneFriends", "addNew", "friendRequest",
        "facebookFriends", WithNumber("friendInviteBenefitIntro", 1000), "loginFacebookIntro", "facebookFriends",
        WithNumber("friendInviteBenefitIntro", 1000), "inviteAll", "connect", "request", "send", "connectFacebook", "addNew",
        "requestGiftNotify", "loginFacebookIntro", "noGiftNotification", "send", "request", "noGiftNotification", "sendGift",
        "request", "sendGift", WithNumber("sendGiftLimit", 10));

    /// <summary>
    /// The first text gets a colon and a space after the looked-up word, so it is wrapped in
    /// new(...). As a bare string, the whole phrase would be taken for a key.
    /// </summary>
    public static void SetTankInfoLocalization(params Label?[] labels) => Write(labels,
        new($"{GetText("bulletReload")}: "), "damage", "fireRate", "hp", "tankSpeed", "upgradeTank",
        WithNumber("upgradeGiveExp", 10));

    public static void SetInfoItemLocalization(params Label?[] labels) => Write(labels,
        "coinIntro", "gemIntro", "xpIntro", "trophiesIntro", "skillCardIntro", "energyIntro", "tankCardIntro",
        "chestKeyIntro");

    public static void SetBattleBoxPopupLocalization(params Label?[] labels) => Write(labels,
        "coin", "gem", "tankCard", "skillCard", "unlocking", "wathAds", "openNow", "open", "unlock", "chestSlot",
        "chestSlot", "chestSlot");

    public static void SetNormalBoxPopupLocalization(params Label?[] labels) => Write(labels,
        "coin", "gem", "tankCard", "skillCard", "nextChest", "chestKey", "open");

    /// <summary>
    /// "gem" and "coin" occur twice: coloured at 1 and 3, counted from 0, and plain at 9 and 8.
    /// </summary>
    public static void SetShopLocalization(params Label?[] labels) => Write(labels,
        Coloured("bestOffer", Orange), Coloured("gem", Green), "chest", Coloured("coin", Orange), "epicChest",
        "legendaryChest", "crystalChest", "superMagicChest", "coin", "gem", "tankCard", "skillCard");

    /// <summary>
    /// Six achievements with three texts each: title, description and claim button. Achievement i
    /// starts at label 3 * i, so the second one, galaxyWitch, fills 3 to 5.
    /// </summary>
    public static void SetAchievementsLocalization(params Label?[] labels) => Write(labels,
        "reaperAchTitle", "reaperAchIntro", "claim", "galaxyWitchAchTitle", "galaxyWitchAchDes", "claim", "survivorAchTitle",
        "survivorAchDes", "claim", "roadGloryAchTitle", "roadGloryAchDes", "claim", "imNumberOneAchTitle", "imNumberOneDes",
        "claim", "coinCollectAchTitle", "coinCollectAchDes", "claim");

    public static void SetPopupRatingLocalization(params Label?[] labels) => Write(labels, "ratePopupDes", "yes", "notReally");

    public static void SetPromotionLocalization(params Label?[] labels) => Write(labels,
        "offerPromotionTitle", "promotionIntro");

    /// <summary>The titles, then the benefits of the VIP panel, then the same benefits of the shop's offer.</summary>
    public static void SetVipText(params Label?[] labels) => Write(labels,
    [
        "vipAccountBenefit", "vipAccountBenefit", "vipAccountPack",
        new($"<color=#59DCE2FF>7 {GetText("day")}</color>"), new($"<color=#EA30D9FF>14 {GetText("day")}</color>"),
        "vipAccount", "vipAccount", .. VipBenefits, .. VipBenefits,
    ]);

    /// <summary>
    /// Puts the number in place of each marker in the text: "Gain #NUMBER XP" with 10 becomes "Gain
    /// 10 XP". A text without the marker comes out unchanged. The digits are not grouped, so 1000
    /// stays "1000".
    /// </summary>
    static Wording WithNumber(string key, int number) => new(GetText(key).Replace(TextMarkers.Number, $"{number}"));

    /// <summary>
    /// The tag goes around the text after its lookup, and the result is already a Wording, so it is
    /// not looked up a second time.
    /// </summary>
    static Wording Coloured(string key, string colour) => new($"<color={colour}>{GetText(key)}</color>");

    /// <summary>
    /// The texts are converted at the call, before this body runs, so the lookup for a null label
    /// is still made.
    /// </summary>
    static void Write(Label?[] labels, params Wording[] texts)
    {
        // Zip ends with the shorter list: surplus labels keep their old text and surplus texts are
        // dropped, without an error. A null label is skipped but still uses up its position, so a
        // screen can pass null for a label it lacks.
        foreach (var (label, wording) in labels.Zip(texts))
            label?.Text = wording.Text;
    }

    /// <summary>A finished text. A bare string stands for the text of that key.</summary>
    readonly record struct Wording(string Text)
    {
        /// <summary>
        /// Lets the lists above mix keys with finished texts. Any string given where a Wording is
        /// expected passes through GetText.
        /// </summary>
        public static implicit operator Wording(string key) => new(GetText(key));
    }
}
