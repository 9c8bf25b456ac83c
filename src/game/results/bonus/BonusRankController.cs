/*
 * Fills the popup with the ordinal of the place and passes place and prize to the base class's
 * Queue, which lines it up among the greetings; the base's PressOK later calls Claim to collect
 * the award.
 */
namespace Durnax.Game.Results;

/// <summary>The result of the weekly championship.</summary>
public sealed class BonusRankController() : ChampionResult("weeklyChampionResultTitle", "Share weekly champion", "daily2")
{
    readonly Label position_txt = Label(size: 96).Outlined().Colored(Theme.Gold);

    public void SetReward(int position, string reward)
    {
        position_txt.Text = Ordinals.Of(position);
        Queue(position, "weeklyChampResIntro", Ordinals.Of(position), reward);
    }

    protected override void Claim(IDataInteractive data) => data.CheckAwardWeekly();

    protected override Widget Standing() => position_txt;
}
