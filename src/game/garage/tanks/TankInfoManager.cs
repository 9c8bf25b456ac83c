using Durnax.Rules;
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Garage;

/// <summary>Which tank and skin the garage has selected, and what upgrading or unlocking that tank costs and does.</summary>
public sealed class TankInfoManager : Behaviour
{
    public const float UpgradeEffectSeconds = 6;

    public readonly ChooseTankSkillButtonController chooseTankSkillControl = new();
    public readonly TankInfoPanel tankInfoPanel;

    int notifyCount;
    Routine? effect;

    public TankInfoManager() => tankInfoPanel = new TankInfoPanel(this);

    public static TankInfoManager? instance => Singles.Find<TankInfoManager>();

    public Button btnUpgrade => tankInfoPanel.upgradeTankBtn;

    public MainTankType? MainTankType { get; private set; }

    /// <summary>Selecting a tank selects its family and its first skin too.</summary>
    public Tank? ChildTankType
    {
        get;
        set
        {
            field = value;
            if (value is not { isActive: true })
                return;

            MainTankType = Tank.GetMainTankType(value);
            tankInfoPanel.SetInfoData(value);
            PressSelectSkin(0);
        }
    }

    public Tank.TankSkin? TankSkin
    {
        get;
        set
        {
            field = value;
            if (value != null)
                tankInfoPanel.ShowSkin(value);
        }
    }

    static ApplicationUser User => ApplicationUser.Current;

    static ConfigGame Config => ConfigGame.Current;

    public static bool IsAtTopLevel(Tank tank) => tank.Level >= Config.MaxTankLVToUpgrade;

    public static void ShowCards(CardProgress progress, Tank tank)
    {
        if (IsAtTopLevel(tank))
            progress.ShowTopLevel();
        else
            progress.Show(User.TankCards(tank.tankID), ApplicationUser.CardsNeeded(tank));
    }

    public static int GetCoinUpgradeTank(Tank tank, int lv) => Config.GetTankUpgrade(tank.typeTank, lv).Coins;

    public static int GetSkinCardUpgradeTank(Tank tank, int lv) => Config.GetTankUpgrade(tank.typeTank, lv).Cards;

    /// <summary>The cards of all the upgrades that lead from one level to another.</summary>
    public static int GetSkinCardUpgradeTank(Tank tank, int fromLevel, int toLevel) =>
        Enumerable.Range(fromLevel, Math.Max(0, toLevel - fromLevel)).Sum(level => GetSkinCardUpgradeTank(tank, level));

    public static int GetExpUpgradeTank(Tank tank) => ApplicationUser.NextUpgrade(tank).Experience;

    /// <summary>No tank asks for a level, or for a number of other tanks, before it can be bought.</summary>
    public static bool ValidateConditionToBuyTank(Tank tank, out int conLevel, out int conCount)
    {
        conLevel = conCount = 0;
        return true;
    }

    /// <summary>As RRGGBB: the colour for a figure that an upgrade changes, white for one that it leaves.</summary>
    public static string GetColorWithUpgrade(int firstValue, int nextValue, Color color) =>
        $"{(firstValue == nextValue ? Color.White : color)}"[1..7];

    /// <summary>Makes a family of the catalogue the selected one, without showing it.</summary>
    public void PressChangeTank(int i) => MainTankType = Config.mainTankTypes[i];

    public void OnChangeMainTankType() => ChildTankType = MainTankType?.childTankTypes[0];

    /// <summary>Moves within the family; its two ends are joined.</summary>
    public void PressSelectTank(int n)
    {
        if (MainTankType?.childTankTypes is not { } family)
            return;

        var index = Math.Max(0, family.FindIndex(tank => tank == ChildTankType)) + n;
        ChildTankType = family[index >= family.Count ? 0 : index < 0 ? family.Count - 1 : index];
    }

    public void PressSelectSkin(int n)
    {
        if (ChildTankType?.tankSkins.ElementAtOrDefault(n) is { } skin)
            TankSkin = skin;
    }

    /// <summary>Upgrades the selected tank or, if it is not owned, unlocks it with its cards.</summary>
    public void PressNextStep()
    {
        if (ChildTankType is not { isOwned: false } tank)
            PressUpgradeTank();
        else if (User.TankCards(tank.tankID) >= tank.cardToUnlock)
            DataLayer.Current.OpenTankByCard(tank, isUnlockByCard: true);
    }

    public void PressUpgradeTank()
    {
        if (ChildTankType is not { } tank || IsAtTopLevel(tank))
            return;

        var (coins, cards, _) = ApplicationUser.NextUpgrade(tank);
        if (User.TankCards(tank.tankID) < cards && User.tutorial >= TutorialRules.Steps)
        {
            Log.Info("Not enough cards for the upgrade");
            return;
        }

        if (User.coin < coins)
            PopupNewController.instance?.ShowNotEnoughCoinPopup(coins, Upgrade, HideTankPanel);
        else
            Upgrade();

        void Upgrade()
        {
            CustomEventLog.SendLogEventCustom("Upgrade Tank",
                new() { ["Tank Name"] = tank.tankName, ["Up To Level"] = tank.Level + 1 });
            DataLayer.Current.UpgradeTank(tank, coins, gem: 0, cards);
            NewAudioController.instance?.PlaySoundUIUpgrade();
            DelayTimeAddEffect();
        }
    }

    public void HideTankPanel() => tankInfoPanel.Active = false;

    public void SetNotify(int more) => tankInfoPanel.notifyBadge.Count = notifyCount += more;

    public void NonSetNotify() => SetNotify(-notifyCount);

    /// <summary>Celebrates an upgrade, and keeps the button from another meanwhile.</summary>
    public void DelayTimeAddEffect()
    {
        if (!IsRunning)
            return;

        effect?.Stop();
        effect = Run(Celebrate());

        IEnumerator<Wait> Celebrate()
        {
            OnEnableEff();
            yield return Wait.Seconds(UpgradeEffectSeconds);
            OnDisableEff();
        }
    }

    public void OnEnableEff() => tankInfoPanel.ShowUpgradeEffect(true);

    public void OnDisableEff() => tankInfoPanel.ShowUpgradeEffect(false);

    protected override void Build() => Singles.Claim(this);

    protected override void OnEnable()
    {
        OnDisableEff();
        if (MainTankType is null)
            PressChangeTank(0);
        MovieController.instance?.CreateVideoLink();
    }
}
