/*
 * Reports a player's tanks, skills and cards at login, books the card changes that the game asks
 * for, and unlocks or upgrades items. Each handler first turns the id in the request into an item
 * of the balance, after which tanks and skills share one path. Unlocks and upgrades copy the
 * player's figures into a Holding, let Trades work out a Settlement from it, and pass that to
 * Settle, which writes it to the record. Card changes skip the settlement and go through two
 * checks of their own. Both routes end in Answer, which reports the record as it then stands.
 */
using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Battles;
using Durnax.Server.Content;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Economy;

/// <summary>Cards, unlocks and upgrades of tanks and skills, at the server's own prices whatever the request quotes.</summary>
public sealed class Garage : Feature
{
    Balance Balance => Content.Balance;

    /// <summary>The owned tanks in the form of "skinV2".</summary>
    public OwnedTankList OwnedTanks(PlayerRecord player) => new(Balance.Tanks.Where(player.Owns).ToDictionary(tank => tank.Key, tank => new OwnedTank(
        string.Join('|', tank.ExtraSkins.Where(skin => player.SkinCards.GetValueOrDefault(tank.SkinId(skin)) > 0).Prepend(0)),
        player.Levels[tank.Key])));

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer)
    {
        answer.With(OwnedTanks(player));
        // Skills go out under their Id here, while the card counts below use the Key for both
        // kinds.
        answer.With(new OwnedSkills(Balance.Skills.Where(player.Owns).ToDictionary(skill => skill.Id, skill => SkillText(player, skill))));
        // Counts are sent for the whole balance and not just for owned items, because cards can
        // pay for an unlock and so matter before the item is owned.
        answer.With(new HeldCards(CardsHeld(Balance.Tanks, player), CardsHeld(Balance.Skills, player)));
    }

    [Handles(EventCodes.ChangeTankCard)]
    ScriptData ChangeTankCards(Call call) => ChangeCards(call, Tank(call, TankCardChange.TankIdKey));

    [Handles(EventCodes.ChangeSkillCard)]
    ScriptData ChangeSkillCards(Call call) => ChangeCards(call, Skill(call, SkillCardChange.SkillIdKey));

    /// <summary>
    /// The card count in the request only picks the way to pay: 1 or 50 both mean cards, 0 means
    /// the gem price. How many cards it takes comes from the item.
    /// </summary>
    [Handles(EventCodes.OpenTank)]
    ScriptData UnlockTank(Call call) => Unlock(call.Player, Tank(call, TankTrade.TankIdKey), byCards: call.Count(TankTrade.CardsKey) > 0);

    [Handles(EventCodes.OpenSkill)]
    ScriptData UnlockSkill(Call call) => Unlock(call.Player, Skill(call, SkillTrade.SkillIdKey), byCards: call.Count(SkillTrade.CardsKey) > 0);

    /// <summary>
    /// Offering 0 gems leaves Trades nothing to cover missing coins with; the exchange handler
    /// below passes the player's figure instead.
    /// </summary>
    [Handles(EventCodes.UpgradeTank)]
    ScriptData UpgradeTank(Call call) => Upgrade(call.Player, Tank(call, TankTrade.TankIdKey), gemsOffered: 0);

    [Handles(EventCodes.UpgradeTankByExchange)]
    ScriptData UpgradeTankWithGems(Call call) => Upgrade(call.Player, Tank(call, TankTrade.ExchangeTankIdKey), call.Count(CurrencyAmounts.GemsKey));

    [Handles(EventCodes.UpgradeSkill)]
    ScriptData UpgradeSkill(Call call) => Upgrade(call.Player, Skill(call, SkillTrade.SkillIdKey), gemsOffered: 0);

    [Handles(EventCodes.UpgradeSkillByExchange)]
    ScriptData UpgradeSkillWithGems(Call call) => Upgrade(call.Player, Skill(call, SkillTrade.ExchangeSkillIdKey), call.Count(CurrencyAmounts.GemsKey));

    ScriptData ChangeCards(Call call, Collectible item)
    {
        var change = call.Int(item is TankKind ? TankCardChange.CountKey : SkillCardChange.CountKey);
        if (!Trades.AllowsChange(call.Player.CardsOf(item), change))
            return Answer(Outcome.TooFewCards, call.Player, item);
        // Asked only once the count itself is allowed, and with the change not yet booked, so
        // BattlePay sees the player's cards as they were before it.
        if (!Get<BattlePay>().PaysCards(call.Player, item, change))
            return Answer(Outcome.NotOwned, call.Player, item);

        call.Player.GiveCards(item, change);
        return Answer(Outcome.Done, call.Player, item);
    }

    ScriptData Unlock(PlayerRecord player, Collectible item, bool byCards) =>
        Settle(player, item, Trades.Unlock(HoldingOf(player, item), item.CardsToUnlock, item.GemPrice, byCards));

    /// <summary>Missing coins are bought with gems, up to as many as the player has agreed to.</summary>
    ScriptData Upgrade(PlayerRecord player, Collectible item, int gemsOffered) => Settle(player, item, Trades.Upgrade(
        HoldingOf(player, item), Balance.TopLevel(item), level => Balance.UpgradeFrom(item, level), gemsOffered));

    /// <summary>
    /// The figures of a settlement are changes to add, so a price has to arrive as a negative
    /// number. Nothing is written unless the settlement is done, which keeps a refused trade from
    /// being half applied.
    /// </summary>
    ScriptData Settle(PlayerRecord player, Collectible item, Settlement settlement)
    {
        if (settlement.IsDone)
        {
            player.Give(settlement.Coins, settlement.Gems, settlement.Experience);
            player.GiveCards(item, settlement.Cards);
            // A player without an entry counts as level 0, so a settlement with Levels of 1 writes
            // 1 for a new item and 4 for one at level 3.
            player.Levels[item.Key] = player.Levels.GetValueOrDefault(item.Key) + settlement.Levels;
        }

        // Built after the changes above, so it carries the new figures on success and the
        // untouched ones on a refusal.
        return Answer(settlement.Outcome, player, item);
    }

    /// <summary>
    /// An item that the player does not have yet is described with level 0 rather than failing the
    /// lookup.
    /// </summary>
    static Holding HoldingOf(PlayerRecord player, Collectible item) =>
        new(player.Coins, player.Gems, player.CardsOf(item), player.Levels.GetValueOrDefault(item.Key));

    ScriptData Answer(Outcome outcome, PlayerRecord player, Collectible item) => (item is TankKind
        ? new GarageAnswer(new((int)outcome), player.Figures(), Tank: new(player.CardsOf(item), player.Levels.GetValueOrDefault(item.Key)))
        : new GarageAnswer(new((int)outcome), player.Figures(), Skill: new(player.CardsOf(item), SkillText(player, item)))).ToScriptData();

    /// <summary>
    /// The level and the server's time in milliseconds, such as "3|1700000000000". The time is
    /// taken anew on each call, so two texts for an unchanged skill can differ.
    /// </summary>
    string SkillText(PlayerRecord player, Collectible skill) => $"{player.Levels.GetValueOrDefault(skill.Key)}|{Now}";

    /// <summary>
    /// An unknown id ends the request here, so the methods that take the item need no null check.
    /// </summary>
    TankKind Tank(Call call, string attribute) => Balance.Tank(call.Text(attribute)) ?? throw Call.Invalid(attribute);

    /// <summary>
    /// Skills are looked up by number where tanks are looked up by text; an unknown one is rejected
    /// in the same way.
    /// </summary>
    SkillKind Skill(Call call, string attribute) => Balance.Skill(call.Int(attribute)) ?? throw Call.Invalid(attribute);

    static Dictionary<string, int> CardsHeld<T>(IEnumerable<T> items, PlayerRecord player) where T : Collectible =>
        items.ToDictionary(item => item.Key, player.CardsOf);

    static ScriptData ByKey<T>(IEnumerable<T> items, Func<T, object> value) where T : Collectible
    {
        var map = new ScriptData();
        foreach (var item in items)
            map[item.Key] = value(item);
        return map;
    }
}
