using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Economy;

/// <summary>The cards of tank skins, which battles use up.</summary>
public sealed class SkinCards : Feature
{
    [Handles(EventCodes.GetTankSkins)]
    ScriptData List(Call call) => new SkinCardsList(
    [
        .. Content.Balance.Tanks.Select(tank => new TankSkinCards(
            tank.Key,
            [.. tank.ExtraSkins.Select(tank.SkinId).Select(id => new SkinCardCount(id, call.Player.SkinCards.GetValueOrDefault(id)))])),
    ]).ToScriptData();

    [Handles(EventCodes.ChangeTankSkin)]
    ScriptData Change(Call call)
    {
        var tank = Content.Balance.Tank(call.Text(SkinCardChange.TankIdKey)) ?? throw Call.Invalid(SkinCardChange.TankIdKey);
        var skinId = call.Text(SkinCardChange.SkinIdKey);
        if (!tank.ExtraSkins.Select(tank.SkinId).Contains(skinId))
            throw Call.Invalid(SkinCardChange.SkinIdKey);

        // The battle has been fought by now, so a charge beyond the stock takes what there is.
        var cards = call.Player.SkinCards;
        cards[skinId] = Math.Max(0, cards.GetValueOrDefault(skinId).Plus(call.Int(SkinCardChange.CardsKey)));
        return Success(1);
    }
}
