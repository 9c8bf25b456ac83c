/*
 * Grants the premium edition's gift when the session posts userDataInitComplete, and answers which
 * edition is running. The handler picks a gift by the player's country from the remote setting,
 * requests it through the session, and copies the answer into the player's record by way of
 * ServerCopy and Session. A key in Prefs marks the gift as claimed across starts, while
 * IsGetReward lives only in memory. The event comes again at every return to the menu, so that key
 * is what stops a repeated claim.
 */
namespace Durnax.Game.Session;

/// <summary>Knows which edition is running, and in the premium one claims its one-time gift.</summary>
public sealed class SpecialVersionController : Behaviour
{
    public enum SpecialVersion
    {
        normal = 0,
        premium = 1,
    }

    const string ClaimedKey = "getPremiumReward";
    const string GiftSource = "Special_version_control";

    public SpecialVersion specialVersion;

    public static SpecialVersionController instance => Singles.Get<SpecialVersionController>();

    /// <summary>The same, or null while there is none.</summary>
    public static SpecialVersionController? Found => Singles.Find<SpecialVersionController>();

    public bool IsGetReward { get; set; }

    public bool IsPremium => specialVersion == SpecialVersion.premium;

    static BackendSession Session => BackendSession.Instance;

    static ApplicationUser User => Session.applicationUser;

    /// <summary>The running edition's page in the store.</summary>
    public Links.Site GetStoreUrl(Links.Site defaultLink = Links.Site.Store) => IsPremium ? Links.Site.PremiumStore : defaultLink;

    /// <summary>
    /// The text is the enum member's own name, such as "premium", so renaming a member changes it.
    /// </summary>
    public string GetVersionString() => $"{specialVersion}";

    /// <summary>
    /// A rarity with no tanks at all counts as complete, since 0 &gt;= 0.
    /// </summary>
    public bool HaveAllTankType(TypeTankAndSkill rarity) =>
        KestruneUtility.GetAllTank(isGetAll: false, owned: true, (int)rarity).Count >= KestruneUtility.CountAllTank(rarity);

    public bool HaveAllSpecialItem() => HaveAllTankType(TypeTankAndSkill.NORMAL);

    /// <summary>
    /// Can only raise the flag: with no menu the comparison is false and the old value stays.
    /// </summary>
    public void CheckShowDelayPanelAfterGetPremiumReward() => IsGetReward |= ISessionMenu.Found?.HasShownPremiumGift == true;

    /// <summary>
    /// In the premium edition the next userDataInitComplete then requests the gift again;
    /// IsGetReward keeps its value.
    /// </summary>
    public void ClickClearPremiumKey() => Prefs.Delete(ClaimedKey);

    public void RemoveAds() => ServerCopy.TakeAdsRemoved();

    /// <summary>Offers this edition's gift over the menu.</summary>
    public void ShowPremiumPopup(PremiumGiftInfo gift) => ISessionMenu.Found?.ShowPremiumGift(gift);

    protected override void OnCreate()
    {
        if (Found is null)
            Singles.Set(this);
    }

    protected override void OnEnable() =>
        VarnObserver.RegisterListener(SessionEvent.userDataInitComplete, Initialization);

    protected override void OnDisable() =>
        VarnObserver.RemoveListener(SessionEvent.userDataInitComplete, Initialization);

    void Initialization(object? _)
    {
        if (!IsPremium)
            return;

        // The key's presence decides, not the number stored under it.
        if (Prefs.Has(ClaimedKey))
            IsGetReward = true;
        else
            GetMoreItemForSpecialVersion();
    }

    void GetMoreItemForSpecialVersion()
    {
        var table = PremiumGiftData.CreateJsonInfo(RemoteConfigControl.Current.GetPremiumGiftData());
        // With neither a gift for the country nor a default, nothing is requested and the key
        // stays unset, so the next event looks again.
        if (table.GetPremiumGiftInfo(User.Country) is not { } gift)
            return;

        Session.dataInteractive.GetPremiumReward(gift, response =>
        {
            var answer = response.ScriptData;
            SetTankGiftItem(answer);
            SetSkillGiftItem(answer);
            SetVIPItem(answer);
            SetValueItem(answer);
            // Does not depend on the answer: ads go with any gift granted.
            RemoveAds();
            VarnObserver.PostEvent(SessionEvent.premiumGiftGiven, gift);
            ShowPremiumPopup(gift);
            // Written last, so an exception in an earlier step leaves the gift unclaimed.
            Prefs.SetInt(ClaimedKey, 1);
        });
    }

    static void SetTankGiftItem(ScriptData answer) => Session.OwnTanks(answer.Read<OwnedTankList>().Tanks ?? new Dictionary<string, OwnedTank>());

    static void SetVIPItem(ScriptData answer) => ServerCopy.TakeVip(answer.Read<PremiumGiftItems>().Vip);

    static void SetSkillGiftItem(ScriptData answer)
    {
        // The filter runs lazily, so an id listed twice is tested again after its first copy has
        // been added.
        foreach (var id in (answer.Read<PremiumGiftItems>().Skills ?? []).Where(id => User.OwnedSkill(id) == null))
        {
            ServerCopy.TakeNewSkill(id);
            ISessionMenu.Found?.LoadProfileUser();
            ISessionMenu.Found?.ShowNewSkill(id);
        }
    }

    /// <summary>The purse after the gift, as the answer carries it; what the gift gave is told for the reports.</summary>
    static void SetValueItem(ScriptData answer)
    {
        // The wallet holds totals and the given amounts are separate: a total of 1500 with 500
        // given sets coin to 1500 and posts 500. A missing or zero amount posts nothing.
        ServerCopy.TakeWallet(answer);
        if (answer.Number(AnswerTotals.CoinsGiven) is > 0 and var coins)
            VarnObserver.PostEvent(SessionEvent.coinsChanged, new CurrencyChange(GiftSource, coins));
        if (answer.Number(AnswerTotals.GemsGiven) is > 0 and var gems)
            VarnObserver.PostEvent(SessionEvent.gemsChanged, new CurrencyChange(GiftSource, gems));
    }

    /// <summary>The remote setting "premiumGift": gifts for particular countries, and one for all others.</summary>
    public sealed record PremiumGiftData(List<PremiumGiftInfo>? premiumGiftData, PremiumGiftInfo? premiumDefaultGift)
    {
        public static PremiumGiftData CreateJsonInfo(string text) => JsonText.Read<PremiumGiftData>(text);

        /// <summary>
        /// The first entry that lists the country wins; a missing list falls through to the
        /// default, which may itself be null.
        /// </summary>
        public PremiumGiftInfo? GetPremiumGiftInfo(string country) =>
            premiumGiftData?.Find(gift => gift.countries.Contains(country)) ?? premiumDefaultGift;
    }

    public sealed class PremiumGiftInfo
    {
        public string[] countries = [];
        public string popupType = "";
        public int[] skillGiftId = [];
        public string[] tankGiftId = [];
        public int coin;
        public int gem;
        public int vipDay;
        public string[] textPopup = [];
    }
}
