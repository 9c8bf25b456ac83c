namespace Durnax.Game.Results;

/// <summary>The badge beside a reward. One that stands for a kind of tank bonus takes its number from that bonus.</summary>
public sealed class ItemGameover(BonusType? bonusType) : View
{
    public readonly Label bonusValueTxt = Label();

    public void Show(int bonus)
    {
        bonusValueTxt.Text = $"+{bonus.Grouped()}";
        Active = bonus > 0;
    }

    protected override Widget Layout() => Chip(bonusValueTxt, Look.Positive.Bottom).PopIn();

    protected override void OnEnable()
    {
        if (bonusType is null)
            return;

        if (BattleTally.Bonus is not { } bonus)
            Active = false;
        else if (bonus.bonusType == (int)bonusType)
            bonusValueTxt.Text = $"+{bonus.PerBattle.Grouped()}";
    }
}

/// <summary>Chimes when its line of a result screen comes into view.</summary>
public sealed class ItemGameoverExtend(float delay) : Behaviour
{
    const int ExtraSound = 6;

    protected override void OnEnable() => After(delay, () => AudioManager.PlaySoundBattleEnd(ExtraSound));
}
