using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using static Durnax.Server.Guild.GuildAnswers;
using static Durnax.Services.Backend.WheelPrizes;

namespace Durnax.Server.Guild;

/// <summary>
/// The guild's wheel: four tickets a spin, the prize drawn here by the odds of its slot and given here, then a new
/// wheel. The game only shows the slot that the server names.
/// </summary>
public sealed class GuildWheel : Feature
{
    public const int TicketsPerSpin = GuildRules.TicketsPerSpin;

    /// <summary>The ten slots in wheel order: what each gives, how much, and how often in a hundred spins.</summary>
    static readonly (string Type, int Amount, int Odds)[] Slots =
    [
        (TankCard, 10, 16), (SkillCard, 6, 16), (Gem, 30, 12), (ChestKey, 2, 10), (TankCard, 20, 10),
        (Tickets, 4, 8), (SkillCard, 12, 10), (Gem, 80, 6), (SkinCard, 3, 6), (ChestKey, 5, 6),
    ];

    GuildStore Store => Get<GuildStore>();

    GuildPurses Purses => Get<GuildPurses>();

    /// <summary>The wheel as the game reads it, made when the member has none.</summary>
    public WheelView View(GuildPurse purse)
    {
        if (purse.Wheel.Count != Slots.Length)
            Fill(purse);

        return new([.. purse.Wheel.Select((prize, slot) => new WheelSlot(slot, prize.Type, prize.Name, prize.Amount, Slots[slot].Odds))]);
    }

    [Handles(GuildEventCodes.SpinGuildTickets)]
    ScriptData Spin(Call call)
    {
        var player = call.Player;
        var purse = Purses.Of(player.Id);
        if (Store.MembershipOf(player.Id) is null || purse.Tickets < TicketsPerSpin)
            return Refused;

        if (purse.Wheel.Count != Slots.Length)
            Fill(purse);
        purse.Tickets -= TicketsPerSpin;
        var slot = Draw();
        var card = Give(player, purse, purse.Wheel[slot]);
        Fill(purse);
        Purses.Save(player.Id, purse);
        return new WheelSpinAnswer(new(true), slot, View(purse), card, new(purse.Tickets), player.Gems, player.KeysText()).ToScriptData();
    }

    int Draw()
    {
        var roll = Random.Next(Slots.Sum(slot => slot.Odds));
        for (var slot = 0; slot < Slots.Length; slot++)
        {
            roll -= Slots[slot].Odds;
            if (roll < 0)
                return slot;
        }

        return Slots.Length - 1;
    }

    /// <summary>Gives a prize; for cards, the player's new count of them.</summary>
    int Give(PlayerRecord player, GuildPurse purse, WheelPrize prize)
    {
        switch (prize.Type)
        {
            case TankCard when Content.Balance.Tank(prize.Name) is { } tank:
                player.GiveCards(tank, prize.Amount);
                return player.CardsOf(tank);
            case SkillCard when CardItems.SkillId(prize.Name) is { } id && Content.Balance.Skill(id) is { } skill:
                player.GiveCards(skill, prize.Amount);
                return player.CardsOf(skill);
            case SkinCard:
                player.SkinCards[prize.Name] = player.SkinCards.GetValueOrDefault(prize.Name).Plus(prize.Amount);
                return player.SkinCards[prize.Name];
            case Gem:
                player.Give(gems: prize.Amount);
                break;
            case ChestKey:
                player.Keys = player.Keys.Plus(prize.Amount);
                break;
            case Tickets:
                purse.Tickets = purse.Tickets.Plus(prize.Amount);
                break;
        }

        return 0;
    }

    /// <summary>A new wheel: each card slot names a tank, a skill or a tank's skin drawn afresh.</summary>
    void Fill(GuildPurse purse)
    {
        purse.Wheel.Clear();
        var tanks = Content.Balance.Tanks;
        var skills = Content.Balance.Skills;
        var dressed = tanks.Where(tank => tank.ExtraSkins.Any()).ToList();
        foreach (var (type, amount, _) in Slots)
        {
            var name = type switch
            {
                TankCard => tanks[Random.Next(tanks.Count)].Key,
                SkillCard => skills[Random.Next(skills.Count)].Key,
                SkinCard => SkinOf(dressed[Random.Next(dressed.Count)]),
                Gem => GemName,
                ChestKey => ChestKeyName,
                _ => TicketsName,
            };
            purse.Wheel.Add(new WheelPrize { Type = type, Name = name, Amount = amount });
        }
    }

    string SkinOf(Content.TankKind tank)
    {
        var skins = tank.ExtraSkins.ToList();
        return tank.SkinId(skins[Random.Next(skins.Count)]);
    }
}
