using System.Globalization;

namespace Durnax.Services.Backend;

/// <summary>
/// The chest keys held and the box that they open next, as the text "keys|box", under "boxCard" in the login, the
/// boxes' answers, a change of keys, the wheel's spin and the merge. The guest's stored record, which the upload
/// carries, keeps a plain count under the same name.
/// </summary>
public readonly record struct HeldKeys(string? Text) : IScriptShape<HeldKeys>
{
    internal const string TextKey = "boxCard";

    public static HeldKeys Of(int keys, int nextBox) => new($"{keys}|{nextBox}");

    public static HeldKeys From(ScriptData data) => new(data.GetString(TextKey));

    public void WriteTo(ScriptData data) => data.Include(TextKey, Text);
}

/// <summary>
/// The totals that a box, a gift code's box or a gift changed: the purse, the keys, and the cards now held of each item
/// that it gave, by the item's name in a box's result.
/// </summary>
public sealed record ChangedTotals(PlayerWallet Wallet, HeldKeys Keys, IReadOnlyList<KeyValuePair<string, int>>? Cards)
    : IScriptShape<ChangedTotals>
{
    internal const string CardsKey = "cards";

    /// <summary>Entries that are not counts are none of the totals', and are left out.</summary>
    public static ChangedTotals From(ScriptData data) => new(data.Read<PlayerWallet>(), data.Read<HeldKeys>(), data.GetData(CardsKey) is { } cards
        ? [.. cards.Keys.Select(item => (item, held: cards.GetInt(item))).Where(entry => entry.held is not null)
            .Select(entry => KeyValuePair.Create(entry.item, entry.held!.Value))]
        : null);

    public void WriteTo(ScriptData data)
    {
        data.With(Wallet).With(Keys);
        if (Cards is null)
            return;

        var cards = new ScriptData();
        foreach (var (item, held) in Cards)
            cards[item] = held;
        data[CardsKey] = cards;
    }
}

/// <summary>A box that has been opened: its result text, for the box screen and the reports, and the totals it changed.</summary>
public sealed record OpenedBox(string? Result, ChangedTotals Totals) : IScriptShape<OpenedBox>
{
    const string ResultKey = "result";

    public static OpenedBox From(ScriptData data) => new(data.GetString(ResultKey), data.Read<ChangedTotals>());

    public void WriteTo(ScriptData data)
    {
        data.Include(ResultKey, Result);
        data.With(Totals);
    }
}

/// <summary>A request to open the box that the keys open, with whether the game's box system is on, as 1 or 0.</summary>
public sealed record KeyBoxOpening(bool BoxSystemOn) : IScriptShape<KeyBoxOpening>
{
    const string BoxSystemOnKey = "isUseOpenBoxTutorial";

    public static KeyBoxOpening From(ScriptData data) => new(data.GetInt(BoxSystemOnKey) is { } on && on != 0);

    public void WriteTo(ScriptData data) => data[BoxSystemOnKey] = BoxSystemOn ? 1 : 0;
}

/// <summary>
/// The answer to the keys' box: the box, whose totals carry the keys left and the box that they open next; or a
/// refusal with the keys that the player holds, under "oldCard".
/// </summary>
public sealed record KeyBoxAnswer(AnswerOutcome Outcome, OpenedBox? Opened, HeldKeys KeysHeldWhenRefused) : IScriptShape<KeyBoxAnswer>
{
    const string KeysHeldWhenRefusedKey = "oldCard";

    public static KeyBoxAnswer From(ScriptData data) =>
        new(data.Read<AnswerOutcome>(), data.Read<OpenedBox>(), new(data.GetString(KeysHeldWhenRefusedKey)));

    public void WriteTo(ScriptData data)
    {
        data.With(Outcome);
        if (Opened is not null)
            data.With(Opened);
        data.Include(KeysHeldWhenRefusedKey, KeysHeldWhenRefused.Text);
    }
}

/// <summary>When the free box opens next, in server milliseconds.</summary>
public readonly record struct FreeBoxTime(long? OpensAt) : IScriptShape<FreeBoxTime>
{
    const string OpensAtKey = "box";

    public static FreeBoxTime From(ScriptData data) =>
        new(data.GetLong(OpensAtKey) ?? (long.TryParse(data.GetString(OpensAtKey), CultureInfo.InvariantCulture, out var at) ? at : null));

    public void WriteTo(ScriptData data) => data.Include(OpensAtKey, OpensAt);
}

/// <summary>The answer to the free box: when it opens next, and the box unless it was refused.</summary>
public sealed record FreeBoxAnswer(AnswerOutcome Outcome, FreeBoxTime Next, OpenedBox? Opened) : IScriptShape<FreeBoxAnswer>
{
    public static FreeBoxAnswer From(ScriptData data) => new(data.Read<AnswerOutcome>(), data.Read<FreeBoxTime>(), data.Read<OpenedBox>());

    public void WriteTo(ScriptData data)
    {
        data.With(Outcome);
        if (Opened is not null)
            data.With(Opened);
        data.With(Next);
    }
}

/// <summary>A box by its id: the shop's box to buy for gems, with the price as the player saw it, or a won box to put in a slot.</summary>
public sealed record BoxChoice(int BoxId, CurrencyAmounts? Price = null) : IScriptShape<BoxChoice>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string BoxIdKey = "IDBOX";

    public static BoxChoice From(ScriptData data) => new(data.GetInt(BoxIdKey) ?? 0, data.Read<CurrencyAmounts>());

    public void WriteTo(ScriptData data)
    {
        data[BoxIdKey] = BoxId;
        if (Price is not null)
            data.With(Price);
    }
}

/// <summary>A battle box slot: the box in it, -1 for none, and when it opens, or one of the waiting marks.</summary>
public readonly record struct BattleBoxSlot(int? BoxId, long? OpensAt) : IScriptShape<BattleBoxSlot>
{
    const string BoxIdKey = "ID";
    const string OpensAtKey = "Time";

    public static BattleBoxSlot From(ScriptData data) => new(data.GetInt(BoxIdKey), data.GetLong(OpensAtKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(BoxIdKey, BoxId);
        data.Include(OpensAtKey, OpensAt);
    }
}

/// <summary>The battle box slots, under "boxBattle" as "box0", "box1", ...; a slot that the answer lacks is null.</summary>
public sealed record BattleBoxSlots(IReadOnlyList<BattleBoxSlot?>? Slots) : IScriptShape<BattleBoxSlots>
{
    /// <summary>A login without the slots is refused by name.</summary>
    public const string SlotsKey = "boxBattle";

    /// <summary>The slots as the login and the opening carry them, or null where the answer has none.</summary>
    public static BattleBoxSlots From(ScriptData data) => new(data.GetData(SlotsKey) is { } slots ? Read(slots) : null);

    /// <summary>The slots of the map that "boxBattle" holds.</summary>
    public static IReadOnlyList<BattleBoxSlot?> Read(ScriptData slots)
    {
        List<BattleBoxSlot?> read = [];
        for (var index = 0; slots.ContainsKey(Name(index)); index++)
            read.Add(slots.GetData(Name(index)) is { } slot ? BattleBoxSlot.From(slot) : null);
        return read;
    }

    /// <summary>The slots as the map that "boxBattle" holds.</summary>
    public static ScriptData Write(IEnumerable<BattleBoxSlot> slots)
    {
        var data = new ScriptData();
        foreach (var (slot, index) in slots.Select((slot, index) => (slot, index)))
            data[Name(index)] = slot.ToScriptData();
        return data;
    }

    public void WriteTo(ScriptData data)
    {
        if (Slots is not null)
            data[SlotsKey] = Write(Slots.OfType<BattleBoxSlot>());
    }

    static string Name(int index) => $"box{index}";
}

/// <summary>
/// A request about one battle box slot, by its place: to start its timer, to cut it by an ad (with <see cref="AdCut"/>),
/// or to open it with the gems that the player saw on the button.
/// </summary>
public sealed record SlotChoice(int Slot, CurrencyAmounts? Price = null) : IScriptShape<SlotChoice>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string SlotKey = "IDPOSBOX";

    public static SlotChoice From(ScriptData data) => new(data.GetInt(SlotKey) ?? 0, data.Read<CurrencyAmounts>());

    public void WriteTo(ScriptData data)
    {
        data[SlotKey] = Slot;
        if (Price is not null)
            data.With(Price);
    }
}

/// <summary>The seconds that a watched ad takes off a timer: a battle box's, or a promotion's wait.</summary>
public readonly record struct AdCut(long Seconds) : IScriptShape<AdCut>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string SecondsKey = "SECOND";

    /// <summary>
    /// The remote setting of the milliseconds after a cut before the game offers the next ad, by which the server tells
    /// a real ad from a request that comes too soon.
    /// </summary>
    public const string PauseSetting = "adsDelayOpenBattleBox";

    public static AdCut From(ScriptData data) => new(data.GetLong(SecondsKey) ?? 0);

    public void WriteTo(ScriptData data) => data[SecondsKey] = Seconds;
}

/// <summary>
/// The answer to a change of one slot: a box put in, its timer started or cut by an ad. The slot comes under
/// "boxBattleChild"; a box put in also names the slot's place, under "ID", where inside a slot "ID" is the box.
/// </summary>
public sealed record SlotAnswer(AnswerOutcome Outcome, BattleBoxSlot? Slot, int? AddedAt = null) : IScriptShape<SlotAnswer>
{
    const string SlotKey = "boxBattleChild";
    const string AddedAtKey = "ID";

    public static SlotAnswer From(ScriptData data) =>
        new(data.Read<AnswerOutcome>(), data.ValueShapeAt<BattleBoxSlot>(SlotKey), data.GetInt(AddedAtKey));

    public void WriteTo(ScriptData data)
    {
        data.With(Outcome);
        data.Include(SlotKey, Slot?.ToScriptData());
        data.Include(AddedAtKey, AddedAt);
    }
}

/// <summary>The answer to opening a battle box: the box and the slots left, the boxes behind having moved up.</summary>
public sealed record BattleBoxAnswer(AnswerOutcome Outcome, OpenedBox? Opened, BattleBoxSlots Slots) : IScriptShape<BattleBoxAnswer>
{
    public static BattleBoxAnswer From(ScriptData data) => new(data.Read<AnswerOutcome>(), data.Read<OpenedBox>(), data.Read<BattleBoxSlots>());

    public void WriteTo(ScriptData data)
    {
        data.With(Outcome);
        if (Opened is not null)
            data.With(Opened);
        data.With(Slots);
    }
}

/// <summary>The boxes' table that the login carries: how long the free box waits, and each box's row.</summary>
public sealed record BoxTables(long? FreeBoxWait, IReadOnlyList<ScriptData>? Boxes) : IScriptShape<BoxTables>
{
    const string FreeBoxWaitKey = "boxFreeTimeDelay";
    const string BoxesKey = "boxInfo";

    public static BoxTables From(ScriptData data) => new(data.GetLong(FreeBoxWaitKey), data.GetDataList(BoxesKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(FreeBoxWaitKey, FreeBoxWait);
        data.Include(BoxesKey, Boxes);
    }
}
