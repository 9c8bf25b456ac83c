/*
 * Queues newly reached levels and shows them one at a time. CatchUpTo finds the levels still to
 * celebrate and passes each to SetLV, which claims at once during the tutorial and otherwise
 * enqueues, opening the popup if it is closed. PressOk claims the level on show and moves on to
 * the next. The head of unclaimed is the level on show, and it stays queued until it is claimed.
 */
namespace Durnax.Game.Results;

/// <summary>Celebrates a new level and claims its reward. Levels gained together take their turns.</summary>
public sealed class LevelUpController : View
{
    public static LevelUpController? instance => Singles.Find<LevelUpController>();

    const int HealthPerPoint = 10;

    readonly Queue<int> unclaimed = [];
    Label lv_txt = null!;
    Label HPBonus_txt = null!;
    Widget healthLine = null!;
    RewardTile coins = null!;
    RewardTile gems = null!;

    static ConfigGame Config => ConfigGame.Current;

    /// <summary>Celebrates every level up to this one that is neither claimed nor waiting its turn.</summary>
    public void CatchUpTo(int level)
    {
        // Starts after the higher of the last rewarded level and the last queued one, where an
        // empty queue counts as 0. With level 4 rewarded and 5 and 6 waiting, a call for 7 adds
        // just 7, so repeated calls don't queue a level twice.
        for (var next = Math.Max(ApplicationUser.Current.rewardedLevel, unclaimed.LastOrDefault()) + 1; next <= level; next++)
            SetLV(next);
    }

    public void SetLV(int Level)
    {
        if (IResultsMenu.Found?.IsTutorialShown == true)
        {
            Claim(Level);
            return;
        }

        // Enqueued even when shown at once, because PressOk takes the level to claim from the
        // queue.
        unclaimed.Enqueue(Level);
        if (!Active)
            Show(Level);
    }

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return Layers(
                Scrim(darkness: 0.88f),
                Rays(Theme.Blue.WithAlpha(0.25f), 1700),
                Column(gap: 28,
                    Banner(Label("levelUp")),
                    Layers(
                        Glow(Theme.Blue, 640),
                        Celebration.Burst(Theme.Gold, radius: 480, delay: 0.15f),
                        NumberPlate(lv_txt = Label(), size: 240).PopIn(0.15f).Pulsing(0.03f)).Height(272),
                    healthLine = Row(Icon("heart", 56), HPBonus_txt = Heading().Colored(Theme.Gain))
                        .Skinned(Skins.Pill).Pad(32, 8).Hug().PopIn(0.35f),
                    Row(gap: 24, coins = new RewardTile("coins-2", delay: 0.5f), gems = new RewardTile("gems-1", delay: 0.65f)),
                    Row(gap: 24, ShareButton.For("Share level up", "sharePictureLevelUp"), Button("claim", Look.Primary, PressOk).Width(400)
                        .Named("claimLevel"))),
                Celebration.Confetti())
            .OnBackKey(PressOk);
    }

    /// <summary>
    /// Records the level as rewarded and pays its coins and gems. The level is used directly as an
    /// index, so both config lists need an entry for it.
    /// </summary>
    static void Claim(int level)
    {
        ServerCopy.TakeRewardedLevel(level);
        DataLayer.Current.BonusLevelUp(Config.GainCoinsBonusForLevel[level], Config.GainGemsBonusForLevel[level], 0, 0);
    }

    void Show(int level)
    {
        // The config holds points: an entry of 3 shows as +30. An entry of 0 hides the whole
        // health line.
        var health = Config.BonusHPForOneLevel[level] * HealthPerPoint;
        Active = true;
        lv_txt.Text = $"{level}";
        healthLine.Active = health != 0;
        HPBonus_txt.Text = $"+{health} <color=#fff>{LocalizationText.GetText("hp")}</color>";
        coins.Show(Config.GainCoinsBonusForLevel[level].Grouped());
        gems.Show(Config.GainGemsBonusForLevel[level].Grouped());
        Sfx.LevelUp.Play();
    }

    void PressOk()
    {
        Active = false;
        // Dequeue must come before the peek below, or the level just claimed would be shown again.
        Claim(unclaimed.Dequeue());
        if (unclaimed.TryPeek(out var next))
            Show(next);
    }
}
