using Durnax.Rules;

namespace Durnax.Game.Results;

/// <summary>The battle bonuses that wait on the player's weaker tanks. Each lasts five battles.</summary>
public sealed class BonusSystem : RoomBehaviour
{
    const int PenaltyPerTank = 20;
    const int PenaltyPerLevel = 10;

    // For each kind, the weights of its four sizes; what each pays in all is the match rules'.
    static readonly int[] bonusExpRateLst = [20, 10, 3, 1];
    static readonly int[] bonusTrophyRateLst = [20, 8, 3, 1];
    static readonly int[] bonusChestkeyRateLst = [20, 10, 3, 1];
    static IReadOnlyList<int> bonusExpValueLst => MatchRewards.TankBonusExp;
    static IReadOnlyList<int> bonusTrophyValueLst => MatchRewards.TankBonusTrophies;
    static IReadOnlyList<int> bonusChestkeyValueLst => MatchRewards.TankBonusKeys;

    BonusTankValue bonusTankValue = new();

    public static BonusSystem? instance => Singles.Find<BonusSystem>();

    static string TankInUse => SkinInUse.Current.skinID[..2];

    public static int GetBonusValue(BonusType bonusType) => bonusType switch
    {
        BonusType.TROPHY => bonusTrophyValueLst[GetBonusRate(bonusTrophyRateLst)],
        BonusType.CHEST_KEY => bonusChestkeyValueLst[GetBonusRate(bonusChestkeyRateLst)],
        _ => bonusExpValueLst[GetBonusRate(bonusExpRateLst)],
    };

    /// <param name="hasBonus">A new period has begun.</param>
    public void SetTankBonus(bool hasBonus)
    {
        if (IResultsMenu.Found is null)
            return;

        if (hasBonus)
        {
            NotificationMainTank.instance?.SetEnableNotificationGearUp();
            CreateTankHaveBonus();
        }
        else
        {
            SetBonusData();
        }
    }

    /// <summary>
    /// New bonuses for the owned tanks, the weakest first: each tank further down the list, and each level, makes one less
    /// likely, and the first tank that cannot have one ends the draw.
    /// </summary>
    /// <param name="owned">The ids of the tanks that the player owns.</param>
    public static BonusTankValue Draw(IEnumerable<MainTankType.ChildTankType> tanks, IReadOnlySet<string> owned)
    {
        var drawn = new BonusTankValue();
        foreach (var (index, tank) in tanks.Where(tank => owned.Contains(tank.tankID)).OrderBy(tank => tank.Level).Index())
        {
            var chance = 100 - index * PenaltyPerTank - tank.Level * PenaltyPerLevel;
            if (chance < 1)
                break;
            if (!Rolls(chance))
                continue;

            var kind = Rolls(bonusExpRateLst.Sum()) ? BonusType.XP : BonusType.CHEST_KEY;
            drawn.bonusItem.Add(new() { tankId = tank.tankID, bonusType = (int)kind, bonusMaxValue = GetBonusValue(kind) });
        }

        return drawn;
    }

    public BonusItem? GetBonusItem(string tankId) => bonusTankValue.bonusItem.Find(bonus => bonus.tankId == tankId);

    public void SetBonusToBattle() => BackendSession.Instance.TakeBonusItem(GetBonusItem(TankInUse));

    public void CheckBonusWhenBackFromBattle() => ReduceBonus(TankInUse);

    public void ReduceBonus(string tankId)
    {
        if (GetBonusItem(tankId) is not { } bonus)
            return;

        bonus.bonusProgressValue += bonus.PerBattle;
        if (bonus.bonusProgressValue >= bonus.bonusMaxValue)
            bonusTankValue.bonusItem.Remove(bonus);

        Save();
    }

    /// <summary>Every room settles the bonus anew, so that no match pays a spent one or another tank's.</summary>
    protected override void OnRoomJoined()
    {
        if (Net.Room?.Mode is RoomMode.RANDOM_SOLO_1VSALL or RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2)
            SetBonusToBattle();
        else
            BackendSession.Instance.TakeBonusItem(null);
    }

    protected override void OnCreate()
    {
        if (Singles.Claim(this))
            Stage.Keep(Object);
        else
            Object.Destroy();
    }

    static int GetBonusRate(int[] rates)
    {
        var roll = Rng.Range(0, rates.Sum() + 1);
        return Array.FindIndex(rates, weight => (roll -= weight) <= 0);
    }

    static void SetStatusTankHaveBonus()
    {
        IResultsMenu.Found?.RefreshOpenLoadout();
    }

    static bool Rolls(int chance) => Rng.Range(0, 101) <= chance;

    void SetBonusData()
    {
        if (Prefs.GetString(BonusTankValue.PrefsKey) is not { Length: > 0 } stored)
            return;

        bonusTankValue = BonusTankValue.CreateFromJsonData(stored);
        SetStatusTankHaveBonus();
    }

    void CreateTankHaveBonus()
    {
        bonusTankValue = Draw(ConfigGame.Current.Tanks, BackendSession.Instance.applicationUser.OwnedTanks);
        Save();
    }

    void Save()
    {
        Prefs.SetString(BonusTankValue.PrefsKey, JsonText.Write(bonusTankValue));
        SetStatusTankHaveBonus();
    }
}
