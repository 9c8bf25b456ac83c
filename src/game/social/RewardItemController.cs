/*
 * Setting the prize text splits it at the bars and hands the parts, as grouped numbers, to the
 * tiles by position; a missing part hides its tile, and null changes nothing.
 */
namespace Durnax.Game.Social;

/// <summary>The prize of one place on a leaderboard.</summary>
public sealed class RewardItemController : View
{
    readonly RewardTile[] listReward = RewardTile.ForPrize(size: 112);

    /// <summary>"coins|gems|experience".</summary>
    public string? Item
    {
        get;
        set
        {
            field = value;
            if (value != null)
                RewardTile.ShowAll(listReward, value.Split('|').Select(part => VarnTools.ParseNumber(part, 0).Grouped()));
        }
    }

    protected override Widget Layout() => Row(gap: 8, listReward.Select(tile => tile.Widget));
}
