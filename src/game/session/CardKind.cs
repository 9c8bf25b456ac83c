using Durnax.Rules;

using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Session;

/// <summary>What a card shows: a tank or a skill. The shop sells the two alike.</summary>
public abstract record CardKind
{
    /// <summary>What the backend calls it: a tank's id, such as <see cref="TankIds.Scorpunk"/>, or "Skill7".</summary>
    public abstract string Key { get; }

    public abstract string Name { get; }

    /// <summary>The name in analytics, whatever the language.</summary>
    public abstract string ReportName { get; }

    public abstract Picture Picture { get; }

    public abstract TypeTankAndSkill Rarity { get; }

    public abstract bool IsOwned { get; }

    public abstract int CardsHeld { get; }

    public abstract int CardsToUnlock { get; }

    /// <summary>For the next upgrade, or for unlocking.</summary>
    public abstract int CardsNeeded { get; }

    /// <summary>The gems that a card costs when its pack names no price.</summary>
    public abstract int DefaultCardPrice { get; }

    public static TankCards? OfTank(string? tankId) => ConfigGame.Current.FindTank(tankId) is { } tank ? new(tank) : null;

    public static SkillCards? OfSkill(int skillId) =>
        ConfigGame.Current.skillInformations.ElementAtOrDefault(skillId) is { } skill ? new(skill) : null;
}

/// <summary>The cards of one tank.</summary>
public sealed record TankCards(Tank Tank) : CardKind
{
    public override string Key => Tank.tankID;
    public override string Name => Tank.tankName.ToUpperInvariant();
    public override string ReportName => Tank.tankName;
    public override Picture Picture => Tank.sprite;
    public override TypeTankAndSkill Rarity => Tank.typeTank;
    public override bool IsOwned => Tank.isOwned;
    public override int CardsHeld => ApplicationUser.Current.TankCards(Key);
    public override int CardsToUnlock => Tank.cardToUnlock;
    public override int CardsNeeded => ApplicationUser.CardsNeeded(Tank);
    public override int DefaultCardPrice => ConfigGame.Current.tankCardPackPrice[(int)Rarity];
}

/// <summary>The cards of one skill.</summary>
public sealed record SkillCards(SkillInformation Skill) : CardKind
{
    public const string KeyPrefix = "Skill";

    public override string Key => $"{KeyPrefix}{Skill.skillID}";
    public override string Name => Skill.skillName;
    public override string ReportName => Skill.originalName;
    public override Picture Picture => Skill.skillImageActive;
    public override TypeTankAndSkill Rarity => Skill.typeSkill;
    public override bool IsOwned => Owned != null;
    public override int CardsHeld => ApplicationUser.Current.SkillCards(Skill.skillID);
    public override int CardsToUnlock => Skill.skillCardCount;
    public override int DefaultCardPrice => ConfigGame.Current.skillCardPackPrice[(int)Rarity];

    public override int CardsNeeded =>
        Owned is { } owned ? Skill.skillCard[Math.Min(owned.LevelSkill + 1, SkillInformation.TopLevel)] : CardsToUnlock;

    public Skill? Owned => ApplicationUser.Current.OwnedSkill(Skill.skillID);
}
