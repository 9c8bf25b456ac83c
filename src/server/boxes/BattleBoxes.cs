using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Boxes;

/// <summary>The three slots in which won boxes wait for their timers.</summary>
public sealed class BattleBoxes : Feature
{
    const int Refused = -1;
    const int EmptySlot = -2;
    const int MaxSecondsPerAd = 1800;
    const long TimePerGem = 10 * Duration.Minute;

    /// <summary>Only a box with a timer can wait in a slot.</summary>
    public bool FitsSlot(int boxId) => Content.Boxes.ElementAtOrDefault(boxId) is { TimeToOpen: > 0 };

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer) => answer["boxBattle"] = Slots(player);

    [Handles(EventCodes.AddBattleBox)]
    ScriptData Add(Call call)
    {
        var boxes = call.Player.BattleBoxes;
        var boxId = call.Int("IDBOX");
        if (boxes.Count >= PlayerRecord.BoxSlotCount || !FitsSlot(boxId))
            return Success(Refused);

        boxes.Add(new BattleBox(boxId));
        return Changed(boxes[^1]).With(new() { ["ID"] = boxes.Count - 1 });
    }

    [Handles(EventCodes.StartBattleBox)]
    ScriptData StartTimer(Call call)
    {
        var boxes = call.Player.BattleBoxes;
        var slot = call.Int("IDPOSBOX");
        if (boxes.ElementAtOrDefault(slot) is not { OpensAt: BattleBox.Locked } box
            || boxes.Any(other => !HasPassed(other.OpensAt)))
            return Success(Refused);

        return Changed(boxes[slot] = box with { OpensAt = Now + Content.Boxes[box.BoxId].TimeToOpen });
    }

    [Handles(EventCodes.ShortenBattleBox)]
    ScriptData ShortenTimer(Call call)
    {
        var boxes = call.Player.BattleBoxes;
        var slot = call.Int("IDPOSBOX");
        if (boxes.ElementAtOrDefault(slot) is not { } box || HasPassed(box.OpensAt))
            return Success(Refused);

        var cut = Math.Min(call.Count("SECOND"), MaxSecondsPerAd) * Duration.Second;
        return Changed(boxes[slot] = box with { OpensAt = box.OpensAt - cut });
    }

    /// <summary>The player pays the price that was on the button, provided that it covers the time left.</summary>
    [Handles(EventCodes.OpenBattleBox)]
    ScriptData Open(Call call)
    {
        var player = call.Player;
        var slot = call.Int("IDPOSBOX");
        if (player.BattleBoxes.ElementAtOrDefault(slot) is not { } box)
            return Success(EmptySlot);

        var gems = call.Count("GEM");
        if (gems < GemsToOpen(box) || gems > player.Gems)
            return Success(Refused);

        player.Give(gems: -gems);
        player.BattleBoxes.RemoveAt(slot);
        return Success().With(new()
        {
            ["gem"] = player.Gems,
            ["boxBattle"] = Slots(player),
            ["result"] = Get<BoxOpening>().Open(player, box.BoxId),
        });
    }

    long GemsToOpen(BattleBox box)
    {
        var timeLeft = box.OpensAt == BattleBox.Locked ? Content.Boxes[box.BoxId].TimeToOpen : box.OpensAt - Now - ClockSlack;
        return timeLeft <= 0 ? 0 : timeLeft / TimePerGem + 1;
    }

    static ScriptData Changed(BattleBox box) => Success().With(new() { ["boxBattleChild"] = Describe(box) });

    static ScriptData Slots(PlayerRecord player)
    {
        var slots = new ScriptData();
        for (var slot = 0; slot < PlayerRecord.BoxSlotCount; slot++)
            slots[$"box{slot}"] = Describe(player.BattleBoxes.ElementAtOrDefault(slot));
        return slots;
    }

    static ScriptData Describe(BattleBox? box) =>
        new() { ["ID"] = box?.BoxId ?? -1, ["Time"] = box?.OpensAt ?? BattleBox.Locked };
}
