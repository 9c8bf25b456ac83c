using Durnax.Server.Backend;
using Durnax.Server.Content;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Economy;

/// <summary>Cards, unlocks and upgrades of tanks and skills, at the server's own prices whatever the request quotes.</summary>
public sealed class Garage : Feature
{
    enum Outcome
    {
        Done = 1,
        AlreadyOwned = 0,
        NotOwned = -1,
        AtTopLevel = -2,
        TooPoor = -3,
        TooFewCards = -4,
    }

    Balance Balance => Content.Balance;

    /// <summary>The owned tanks in the form of "skinV2".</summary>
    public ScriptData OwnedTanks(PlayerRecord player) => ByKey(Balance.Tanks.Where(player.Owns), tank => new ScriptData
    {
        ["skin"] = string.Join('|',
            tank.ExtraSkins.Where(skin => player.SkinCards.GetValueOrDefault(tank.SkinId(skin)) > 0).Prepend(0)),
        ["lv"] = player.Levels[tank.Key],
    });

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer)
    {
        answer["skinV2"] = OwnedTanks(player);
        answer["Skill"] = ByKey(Balance.Skills.Where(player.Owns), skill => SkillText(player, skill));
        answer["tankCard"] = ByKey(Balance.Tanks, tank => player.CardsOf(tank));
        answer["skillCardV2"] = ByKey(Balance.Skills, skill => player.CardsOf(skill));
    }

    [Handles(EventCodes.ChangeTankCard)]
    ScriptData ChangeTankCards(Call call) => ChangeCards(call, Tank(call, "TANKTYPE"));

    [Handles(EventCodes.ChangeSkillCard)]
    ScriptData ChangeSkillCards(Call call) => ChangeCards(call, Skill(call, "IDCARD"));

    [Handles(EventCodes.OpenTank)]
    ScriptData UnlockTank(Call call) => Unlock(call.Player, Tank(call, "IDTANK"), byCards: call.Count("TANKCARD") > 0);

    [Handles(EventCodes.OpenSkill)]
    ScriptData UnlockSkill(Call call) => Unlock(call.Player, Skill(call, "IDSKILL"), byCards: call.Count("SKILLCARD") > 0);

    [Handles(EventCodes.UpgradeTank)]
    ScriptData UpgradeTank(Call call) => Upgrade(call.Player, Tank(call, "IDTANK"), gemsOffered: 0);

    [Handles(EventCodes.UpgradeTankByExchange)]
    ScriptData UpgradeTankWithGems(Call call) => Upgrade(call.Player, Tank(call, "ID"), call.Count("GEM"));

    [Handles(EventCodes.UpgradeSkill)]
    ScriptData UpgradeSkill(Call call) => Upgrade(call.Player, Skill(call, "IDSKILL"), gemsOffered: 0);

    [Handles(EventCodes.UpgradeSkillByExchange)]
    ScriptData UpgradeSkillWithGems(Call call) => Upgrade(call.Player, Skill(call, "ID"), call.Count("GEM"));

    ScriptData ChangeCards(Call call, Collectible item)
    {
        var change = call.Int("COUNT");
        if (call.Player.CardsOf(item) < -change)
            return Answer(Outcome.TooFewCards, call.Player, item);

        call.Player.GiveCards(item, change);
        return Answer(Outcome.Done, call.Player, item);
    }

    ScriptData Unlock(PlayerRecord player, Collectible item, bool byCards)
    {
        var (cards, gems) = byCards ? (item.CardsToUnlock, 0) : (0, item.GemPrice);
        if (player.Owns(item))
            return Answer(Outcome.AlreadyOwned, player, item);
        if (player.CardsOf(item) < cards)
            return Answer(Outcome.TooFewCards, player, item);
        if (player.Gems < gems)
            return Answer(Outcome.TooPoor, player, item);

        player.GiveCards(item, -cards);
        player.Give(gems: -gems);
        player.Levels[item.Key] = 1;
        return Answer(Outcome.Done, player, item);
    }

    /// <summary>Missing coins are bought with gems, up to as many as the player has agreed to.</summary>
    ScriptData Upgrade(PlayerRecord player, Collectible item, int gemsOffered)
    {
        if (!player.Levels.TryGetValue(item.Key, out var level))
            return Answer(Outcome.NotOwned, player, item);
        if (level >= Balance.TopLevel(item))
            return Answer(Outcome.AtTopLevel, player, item);

        var upgrade = Balance.UpgradeFrom(item, level);
        var missingCoins = Math.Max(0, upgrade.Coins - player.Coins);
        var gems = (missingCoins + Balance.CoinsPerGem - 1) / Balance.CoinsPerGem;
        if (gems > Math.Min(gemsOffered, player.Gems))
            return Answer(Outcome.TooPoor, player, item);
        if (player.CardsOf(item) < upgrade.Cards)
            return Answer(Outcome.TooFewCards, player, item);

        player.Give(gems * Balance.CoinsPerGem - upgrade.Coins, -gems, upgrade.Exp);
        player.GiveCards(item, -upgrade.Cards);
        player.Levels[item.Key] = level + 1;
        return Answer(Outcome.Done, player, item);
    }

    ScriptData Answer(Outcome outcome, PlayerRecord player, Collectible item) =>
        Success((int)outcome).With(player.Wallet()).With(item is TankKind
            ? new() { ["tankCardChild"] = player.CardsOf(item), ["lv"] = player.Levels.GetValueOrDefault(item.Key) }
            : new() { ["skillCardChild"] = player.CardsOf(item), ["skill"] = SkillText(player, item) });

    string SkillText(PlayerRecord player, Collectible skill) => $"{player.Levels.GetValueOrDefault(skill.Key)}|{Now}";

    TankKind Tank(Call call, string attribute) => Balance.Tank(call.Text(attribute)) ?? throw Call.Invalid(attribute);

    SkillKind Skill(Call call, string attribute) => Balance.Skill(call.Int(attribute)) ?? throw Call.Invalid(attribute);

    static ScriptData ByKey<T>(IEnumerable<T> items, Func<T, object> value) where T : Collectible
    {
        var map = new ScriptData();
        foreach (var item in items)
            map[item.Key] = value(item);
        return map;
    }
}
