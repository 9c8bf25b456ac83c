/*
 * Puts a locally made line about a gift code into the region chat when the player's country,
 * battles and earlier views allow it. The userDataInitComplete event reads the remote setting and
 * works out isAcceptEvent; until then nothing is shown or counted.
 * ArrangeTopLocalMessageIfChatListNotShow then asks for the line once in the life of this object,
 * and CountViewEvent raises the view count in Prefs, which outlasts the run.
 */
using static Durnax.Game.Shell.TabButtonController;

namespace Durnax.Game.Social;

/// <summary>
/// A tip about streamer gift codes, put into the region chat on this device alone, as if another player had written it.
/// A remote setting names the countries and the battles needed; a device sees it only so many times.
/// </summary>
public sealed class GiftcodeChatController(ServerChatManager serverChat) : Behaviour
{
    public const string COUNT_VIEW_KEY = "countViewGiftCodeMessage";
    public const string FIND_RANDOM_PLAYER_EVENT = EventCodes.FindRandomPlayer;

    const string FallbackName = "varn";
    const string FallbackCountry = "US";

    public sealed class AllGiftcodeCountry
    {
        public List<GiftCodeCountry> giftCodeCountry = [];
        public int maxCountView;

        /// <summary>An unreadable text gives an empty setting.</summary>
        public static AllGiftcodeCountry CreateJsonData(string json) =>
            JsonText.TryRead<AllGiftcodeCountry>(json, out var setting) ? setting : new();

        /// <summary>
        /// Case is ignored in the first search, so "de" finds an entry "DE". A country without an
        /// entry, or a null one, gets the US entry, and the result is null if that is missing too.
        /// </summary>
        public GiftCodeCountry? GetGiftCodeInfoForCountry(string? country) =>
            giftCodeCountry.Find(entry => string.Equals(entry.country, country, StringComparison.OrdinalIgnoreCase))
            ?? giftCodeCountry.Find(entry => entry.country == FallbackCountry);
    }

    public sealed class GiftCodeCountry
    {
        public string country = "";

        /// <summary>The player needs more battles than this.</summary>
        public int battleCondition;
        public string chatContent = "";
        public string linkGiftCode = "";
    }

    public bool isAcceptEvent { get; private set; }
    public bool isViewGiftcodeMessage { get; private set; }
    public AllGiftcodeCountry? allGiftcodeCountry { get; private set; }

    static ApplicationUser User => ApplicationUser.Current;

    public void Initialization(object? _)
    {
        var text = RemoteConfigControl.Current.GetGiftcodeCountryConfig();
        // No text leaves null, which the condition turns away directly; an unreadable one gives an
        // empty list, which fails for want of an entry.
        allGiftcodeCountry = string.IsNullOrEmpty(text) ? null : AllGiftcodeCountry.CreateJsonData(text);
        isAcceptEvent = HasPassConditionActiveMessage();
    }

    public bool HasPassConditionActiveMessage()
    {
        var views = Prefs.GetInt(COUNT_VIEW_KEY, 0);
        if (allGiftcodeCountry is null)
            return false;

        // There is no US fallback here: the player's own country must be listed. Battles must
        // exceed the condition, while views may equal the limit. With battleCondition 10 and
        // maxCountView 3, 11 battles pass, and stored views of 0 to 3 pass but 4 does not.
        var entry = allGiftcodeCountry.giftCodeCountry.Find(entry =>
            string.Equals(entry.country.ToUpperInvariant(), User.Country?.ToUpperInvariant(), StringComparison.Ordinal));
        return entry is not null && entry.battleCondition < User.battle && views <= allGiftcodeCountry.maxCountView;
    }

    public void CountViewEvent(int _)
    {
        if (!isAcceptEvent)
            return;

        Prefs.SetInt(COUNT_VIEW_KEY, Prefs.GetInt(COUNT_VIEW_KEY, 0) + 1);
        // Checked again at once, so that passing the limit ends the counting and holds back a line
        // not yet asked for.
        isAcceptEvent = HasPassConditionActiveMessage();
    }

    public void ArrangeTopLocalMessageIfChatListNotShow()
    {
        if (isViewGiftcodeMessage || !isAcceptEvent)
            return;

        // Set before the server answers, so calls made in the meantime add no second line; it
        // stays set if the request fails.
        isViewGiftcodeMessage = true;
        AddMessenger();
    }

    /// <summary>The line shows under the name of a real player, which the server picks.</summary>
    public void AddMessenger()
    {
        if (allGiftcodeCountry?.GetGiftCodeInfoForCountry(User.Country) is not { } entry)
            return;

        var sender = new UserItem { isLocalMessage = true };
        Outside.Backend.Send(FIND_RANDOM_PLAYER_EVENT, new RandomPlayerRequest(FallbackName).ToScriptData(), answer =>
        {
            if (answer.HasErrors || !serverChat.Exists())
                return;

            // A missing or empty list and a null first name all lead to FallbackName.
            sender.DisplayName = answer.ScriptData.Read<RandomPlayerAnswer>().Names is [var first, ..]
                ? first ?? FallbackName
                : FallbackName;
            serverChat.AddMessage(sender, entry.chatContent, ServerClock.Now, entry.linkGiftCode, false,
                TabType.CHATREGION);
        });
    }

    protected override void OnEnable() =>
        VarnObserver.RegisterListener(SessionEvent.userDataInitComplete, Initialization);

    protected override void OnDisable() =>
        VarnObserver.RemoveListener(SessionEvent.userDataInitComplete, Initialization);
}
