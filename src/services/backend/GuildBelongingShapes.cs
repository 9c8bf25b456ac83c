namespace Durnax.Services.Backend;

/// <summary>An item of the guild's shop or of the member's boosts: its option (the kind) and its pack within the kind.</summary>
public readonly record struct GuildItemChoice(int? Option, int? Pack) : IScriptShape<GuildItemChoice>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string OptionKey = "idOption";
    public const string PackKey = "idPack";

    public static GuildItemChoice From(ScriptData data) => new(data.GetInt(OptionKey), data.GetInt(PackKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(OptionKey, Option);
        data.Include(PackKey, Pack);
    }
}

/// <summary>
/// A boost or an avatar frame switched on or off. Switching is free: the request names a price of 0, which the server
/// does not read.
/// </summary>
public readonly record struct GuildItemSwitch(GuildItemChoice Choice) : IScriptShape<GuildItemSwitch>
{
    const string PriceKey = "coin";

    public static GuildItemSwitch From(ScriptData data) => new(GuildItemChoice.From(data));

    public void WriteTo(ScriptData data)
    {
        data.With(Choice);
        data[PriceKey] = 0;
    }
}

/// <summary>The boost and the avatar frame that the member has on, as the server keeps them.</summary>
public sealed record ActiveGuildItems(GuildItemChoice? Boost, int? Frame) : IScriptShape<ActiveGuildItems>
{
    const string BoostKey = "boostActived";
    const string FrameKey = "frameActived";

    public static ActiveGuildItems From(ScriptData data) =>
        new(data.ValueShapeAt<GuildItemChoice>(BoostKey), data.GetInt(FrameKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(BoostKey, Boost?.ToScriptData());
        data.Include(FrameKey, Frame);
    }
}

/// <summary>A pack of a boost that the member owns: its pack, its factor and the uses left.</summary>
public sealed record OwnedBoost(int? Pack, int? Factor, int? UsesLeft) : IScriptShape<OwnedBoost>
{
    const string PackKey = "id";
    const string FactorKey = "type";
    const string UsesLeftKey = "amount";

    public static OwnedBoost From(ScriptData data) => new(data.GetInt(PackKey), data.GetInt(FactorKey), data.GetInt(UsesLeftKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(PackKey, Pack);
        data.Include(FactorKey, Factor);
        data.Include(UsesLeftKey, UsesLeft);
    }
}

/// <summary>
/// The boosts and frames that the member owns: each boost's packs, whether the day's free quest boost is still to be
/// taken (1) or not (0), and the frames by name.
/// </summary>
public sealed record MemberBelongings(
    IReadOnlyList<OwnedBoost>? CoinBoosts,
    IReadOnlyList<OwnedBoost>? QuestBoosts,
    IReadOnlyList<OwnedBoost>? GloryBoosts,
    int? FreeQuestBoost,
    IReadOnlyList<string>? Frames) : IScriptShape<MemberBelongings>
{
    const string CoinBoostsKey = "listCoinBoost";
    const string QuestBoostsKey = "listQuestBoost";
    const string GloryBoostsKey = "listGloryBoost";
    const string FreeQuestBoostKey = "freeCoinBoost";
    const string FramesKey = "listFrame";

    /// <summary>A member who owns nothing.</summary>
    public static MemberBelongings None => new([], [], [], 0, []);

    public static MemberBelongings From(ScriptData data) => new(Boosts(data, CoinBoostsKey), Boosts(data, QuestBoostsKey),
        Boosts(data, GloryBoostsKey), data.GetInt(FreeQuestBoostKey), data.GetStringList(FramesKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(CoinBoostsKey, CoinBoosts?.Select(boost => boost.ToScriptData()).ToList());
        data.Include(QuestBoostsKey, QuestBoosts?.Select(boost => boost.ToScriptData()).ToList());
        data.Include(GloryBoostsKey, GloryBoosts?.Select(boost => boost.ToScriptData()).ToList());
        data.Include(FreeQuestBoostKey, FreeQuestBoost);
        data.Include(FramesKey, Frames);
    }

    static List<OwnedBoost>? Boosts(ScriptData data, string key) => data.GetDataList(key)?.Select(OwnedBoost.From).ToList();
}

/// <summary>One slot of the guild's wheel: its place (under "id" and "idPack" alike), its prize's kind, name and amount, and its odds.</summary>
public sealed record WheelSlot(int? Slot, string? Kind, string? Name, int? Amount, int? Odds) : IScriptShape<WheelSlot>
{
    const string SlotKey = "id";
    const string SlotAgainKey = "idPack";
    const string KindKey = "type";
    const string NameKey = "name";
    const string AmountKey = "amount";
    const string OddsKey = "score";

    public static WheelSlot From(ScriptData data) =>
        new(data.GetInt(SlotKey) ?? data.GetInt(SlotAgainKey), data.GetString(KindKey), data.GetString(NameKey), data.GetInt(AmountKey), data.GetInt(OddsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(SlotKey, Slot);
        data.Include(SlotAgainKey, Slot);
        data.Include(KindKey, Kind);
        data.Include(NameKey, Name);
        data.Include(AmountKey, Amount);
        data.Include(OddsKey, Odds);
    }
}

/// <summary>The kinds of a wheel's prize, as a slot names them, and the names of the prizes that are no card.</summary>
public static class WheelPrizes
{
    public const string TankCard = "TANK_CARD";
    public const string SkillCard = "SKILL_CARD";
    public const string Gem = "GEM";
    public const string ChestKey = "CHEST_KEY";
    public const string Tickets = "TICKETS";
    public const string SkinCard = "SKIN";

    public const string GemName = "gem";
    public const string ChestKeyName = "chestKey";
    public const string TicketsName = "tickets";
}

/// <summary>The member's wheel: its slots in order.</summary>
public sealed record WheelView(IReadOnlyList<WheelSlot>? Slots) : IScriptShape<WheelView>
{
    const string SlotsKey = "listItem";

    public static WheelView From(ScriptData data) => new(data.GetDataList(SlotsKey)?.Select(WheelSlot.From).ToList());

    public void WriteTo(ScriptData data) => data.Include(SlotsKey, Slots?.Select(slot => slot.ToScriptData()).ToList());
}

/// <summary>The member's guild tickets, which quests give and the wheel takes.</summary>
public readonly record struct GuildTickets(int? Count) : IScriptShape<GuildTickets>
{
    const string CountKey = "spinTickets";

    public static GuildTickets From(ScriptData data) => new(data.GetInt(CountKey));

    public void WriteTo(ScriptData data) => data.Include(CountKey, Count);
}

/// <summary>
/// The answer to a spin of the wheel: the slot drawn, the new wheel, the cards now held of a card prize, the tickets
/// left, and the gems and keys that a prize may have changed.
/// </summary>
public sealed record WheelSpinAnswer(GuildVerdict Verdict, int? Slot, WheelView? Wheel, int? CardsHeld, GuildTickets Tickets, int? Gems, string? Keys)
    : IScriptShape<WheelSpinAnswer>
{
    const string SlotKey = "posGift";
    const string WheelKey = "spinData";
    const string CardsHeldKey = "CARD";

    public static WheelSpinAnswer From(ScriptData data) => new(data.Read<GuildVerdict>(), data.GetInt(SlotKey),
        data.ShapeAt<WheelView>(WheelKey),
        data.GetInt(CardsHeldKey), data.Read<GuildTickets>(), data.Read<PlayerWallet>().Gems, data.GetString(AnswerTotals.Keys));

    public void WriteTo(ScriptData data)
    {
        data.With(Verdict);
        data.Include(SlotKey, Slot);
        data.Include(WheelKey, Wheel?.ToScriptData());
        data.Include(CardsHeldKey, CardsHeld);
        data.With(Tickets).With(new PlayerWallet(null, Gems));
        data.Include(AnswerTotals.Keys, Keys);
    }
}

/// <summary>A claim of the week's glory box, or with <paramref name="FromMail"/> of an ended week's from its mail.</summary>
public sealed record GloryBoxClaim(bool FromMail) : IScriptShape<GloryBoxClaim>
{
    const string FromMailKey = "isMail";

    /// <summary>The flag travels as the text "true" or "false".</summary>
    public static GloryBoxClaim From(ScriptData data) => new(data.GetString(FromMailKey) == "true");

    public void WriteTo(ScriptData data) => data[FromMailKey] = FromMail ? "true" : "false";
}

/// <summary>
/// The answer to a glory box: the skin cards that it gave, in the form that the box opener reads, the colour of
/// each, and the cards now held of each skin.
/// </summary>
public sealed record GloryBoxAnswer(
    GuildVerdict Verdict, string? Reward, IReadOnlyList<int>? Colours, IReadOnlyDictionary<string, int>? SkinCardsHeld)
    : IScriptShape<GloryBoxAnswer>
{
    const string RewardKey = "listTankReward";
    const string ColoursKey = "colorSkin";

    public static GloryBoxAnswer From(ScriptData data) => new(data.Read<GuildVerdict>(), data.GetString(RewardKey),
        data.GetIntList(ColoursKey), data.CountsOf(AnswerTotals.SkinCards));

    public void WriteTo(ScriptData data)
    {
        data.With(Verdict);
        data.Include(RewardKey, Reward);
        data.Include(ColoursKey, Colours);
        data.IncludeCounts(AnswerTotals.SkinCards, SkinCardsHeld);
    }
}

/// <summary>The rows of a guild's members, as the member tab, the trophies' list and a purchase's answer carry them.</summary>
public sealed record GuildMemberList(IReadOnlyList<GuildMemberRow>? Rows) : IScriptShape<GuildMemberList>
{
    const string RowsKey = "ListPlayer";

    public static GuildMemberList From(ScriptData data) => new(data.GetDataList(RowsKey)?.Select(GuildMemberRow.From).ToList());

    public void WriteTo(ScriptData data) => data.Include(RowsKey, Rows?.Select(row => row.ToScriptData()).ToList());
}

/// <summary>
/// One member as the guild's lists show it: who, the level's experience, the wallet's coins, being online, the glory,
/// trophies and quest trophies, the frames (VIP, the guild frame on, -1 for none, and the guild frames owned by number)
/// and what the member has given the vault. To a player outside the guild, only <see cref="Public"/>.
/// </summary>
public sealed record GuildMemberRow(
    string? PlayerId,
    string? Avatar,
    string? Name,
    int? Experience,
    int? Coins,
    bool? IsOnline,
    int? Glory,
    int? Trophies,
    int? QuestTrophies,
    string? VipFrame,
    int? Frame,
    IReadOnlyList<bool>? OwnedFrames,
    DonatedTotals Given) : IScriptShape<GuildMemberRow>
{
    const string PlayerIdKey = "UserId";
    const string AvatarKey = "avatar";
    const string NameKey = "displayName";
    const string ExperienceKey = "EXP";

    /// <summary>Here the member's coins; the members' notice of a gift names the coins given "coin" too.</summary>
    const string CoinsKey = "coin";
    const string IsOnlineKey = "isOnline";
    const string GloryKey = "glory";
    const string TrophiesKey = "trophy";

    /// <summary>The set-up names the member's own quest trophies "totalQuestTrophy", and a quest's answer "totalTrophyQuest" too.</summary>
    const string QuestTrophiesKey = "totalTrophyQuest";
    const string VipFrameKey = "frameVip";
    const string FrameKey = "frameActived";
    const string OwnedFramesKey = "hasFrameList";

    public static GuildMemberRow From(ScriptData data) => new(
        data.GetString(PlayerIdKey),
        data.GetString(AvatarKey),
        data.GetString(NameKey),
        data.CountOf(ExperienceKey),
        data.CountOf(CoinsKey),
        data.GetBool(IsOnlineKey),
        data.CountOf(GloryKey),
        data.CountOf(TrophiesKey),
        data.CountOf(QuestTrophiesKey),
        data.GetString(VipFrameKey),
        data.CountOf(FrameKey),
        data.GetList(OwnedFramesKey)?.OfType<bool>().ToList(),
        data.Read<DonatedTotals>());

    public void WriteTo(ScriptData data)
    {
        data.Include(PlayerIdKey, PlayerId);
        data.Include(AvatarKey, Avatar);
        data.Include(NameKey, Name);
        data.Include(ExperienceKey, Experience);
        data.Include(CoinsKey, Coins);
        data.Include(IsOnlineKey, IsOnline);
        data.Include(GloryKey, Glory);
        data.Include(TrophiesKey, Trophies);
        data.Include(QuestTrophiesKey, QuestTrophies);
        data.Include(VipFrameKey, VipFrame);
        data.Include(FrameKey, Frame);
        data.With(Given);
        data.Include(OwnedFramesKey, OwnedFrames);
    }

    /// <summary>
    /// What a player outside the guild may read: names, portraits, frames and trophies, and the experience given, which
    /// the server makes the start of the member's level; nothing of the purse or progress.
    /// </summary>
    public GuildMemberRow Public(int experienceShown) => new(
        PlayerId, Avatar, Name, experienceShown, null, null, null, Trophies, null, VipFrame, Frame, null, default);
}

/// <summary>
/// A change to one member's row that the member made alone, under "memberRow" in a guild message: a frame switched on,
/// the game opened or closed, a match's trophies or glory. What did not change is left out.
/// </summary>
public sealed record MemberRowChange(
    string PlayerId, bool? IsOnline = null, int? Frame = null, int? Trophies = null, int? GuildTrophies = null,
    int? Glory = null, int? GuildGlory = null, int? GuildWeekGlory = null)
    : IScriptShape<MemberRowChange>
{
    /// <summary>The key of the notice inside the guild message.</summary>
    public const string MessageKey = "memberRow";
    const string PlayerIdKey = "UserId";
    const string IsOnlineKey = "isOnline";
    const string FrameKey = "frameActived";
    const string TrophiesKey = "trophy";

    /// <summary>The guild's trophies, its members' summed, which come with a member's after a match changed them.</summary>
    const string GuildTrophiesKey = "guildTrophy";

    /// <summary>The member's glory, then the guild's and its week's, as a match's glory answer names them.</summary>
    const string GloryKey = "glory";
    const string GuildGloryKey = "guildGlory";
    const string GuildWeekGloryKey = "weekGlory";

    public static MemberRowChange From(ScriptData data) => new(
        data.GetString(PlayerIdKey) ?? "", data.GetBool(IsOnlineKey), data.CountOf(FrameKey), data.GetInt(TrophiesKey),
        data.GetInt(GuildTrophiesKey), data.GetInt(GloryKey), data.GetInt(GuildGloryKey), data.GetInt(GuildWeekGloryKey));

    public void WriteTo(ScriptData data)
    {
        data[PlayerIdKey] = PlayerId;
        data.Include(IsOnlineKey, IsOnline);
        data.Include(FrameKey, Frame);
        data.Include(TrophiesKey, Trophies);
        data.Include(GuildTrophiesKey, GuildTrophies);
        data.Include(GloryKey, Glory);
        data.Include(GuildGloryKey, GuildGlory);
        data.Include(GuildWeekGloryKey, GuildWeekGlory);
    }

    /// <summary>The notice as a guild message carries it.</summary>
    public ScriptData ToMessage() => new() { [MessageKey] = this.ToScriptData() };
}

/// <summary>
/// The quests that the member works on, and the trophies that guild quests have brought the member, as a quest's
/// answer gives them. The set-up names those trophies "totalQuestTrophy" (<see cref="MemberQuestFigures"/>).
/// </summary>
public sealed record ChosenQuests(IReadOnlyList<string>? Quests, int? Trophies = null) : IScriptShape<ChosenQuests>
{
    const string QuestsKey = "listQuestSelected";
    const string TrophiesKey = "totalTrophyQuest";

    public static ChosenQuests From(ScriptData data) => new(data.GetStringList(QuestsKey), data.GetInt(TrophiesKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(QuestsKey, Quests);
        data.Include(TrophiesKey, Trophies);
    }
}

/// <summary>The set-up's quest figures: the running board, and the trophies that guild quests have brought the member.</summary>
public sealed record MemberQuestFigures(QuestBoardView? Board, int? Trophies) : IScriptShape<MemberQuestFigures>
{
    const string BoardKey = "boardQuest";

    /// <summary>A quest's answer names the same trophies "totalTrophyQuest" (<see cref="ChosenQuests"/>).</summary>
    const string TrophiesKey = "totalQuestTrophy";

    public static MemberQuestFigures From(ScriptData data) =>
        new(data.ShapeAt<QuestBoardView>(BoardKey), data.GetInt(TrophiesKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(BoardKey, Board?.ToScriptData());
        data.Include(TrophiesKey, Trophies);
    }
}
