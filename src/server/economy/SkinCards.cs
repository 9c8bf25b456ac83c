using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Economy;

/// <summary>The cards of tank skins, which battles use up.</summary>
public sealed class SkinCards : Feature
{
    [Handles(EventCodes.GetTankSkins)]
    ScriptData List(Call call) => new()
    {
        ["playerTankInfo"] = Content.Balance.Tanks.Select(tank => new ScriptData
        {
            ["tankId"] = tank.Key,
            ["skin"] = tank.ExtraSkins.Select(tank.SkinId)
                .Select(id => new ScriptData { ["skinId"] = id, ["amount"] = call.Player.SkinCards.GetValueOrDefault(id) })
                .ToList(),
        }).ToList(),
    };

    [Handles(EventCodes.ChangeTankSkin)]
    ScriptData Change(Call call)
    {
        var tank = Content.Balance.Tank(call.Text("tankId")) ?? throw Call.Invalid("tankId");
        var skinId = call.Text("tankSkinId");
        if (!tank.ExtraSkins.Select(tank.SkinId).Contains(skinId))
            throw Call.Invalid("tankSkinId");

        // The battle has been fought by now, so a charge beyond the stock takes what there is.
        var cards = call.Player.SkinCards;
        cards[skinId] = Math.Max(0, cards.GetValueOrDefault(skinId).Plus(call.Int("amount")));
        return Success(1);
    }
}
