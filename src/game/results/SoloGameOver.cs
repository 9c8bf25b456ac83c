/*
 * Ends a match without teams: it ranks the tanks, pays by room mode and hands over to the base
 * class. ShowGameOver sets isWinGame first, because Result and the reward methods read it. The
 * place counts from 0 throughout and gains 1 only for display.
 */
namespace Durnax.Game.Results;

/// <summary>The result screen of the matches in which every tank fights for itself.</summary>
public sealed class SoloGameOver : GameOverBase
{
    /// <summary>
    /// One row for each slot of a room; FillRows hides those left over.
    /// </summary>
    readonly OverItem[] overItems = [.. Enumerable.Range(0, RoomConnection.Slots).Select(_ => new OverItem(Theme.Rim))];

    /// <summary>
    /// A solo match knows no draw.
    /// </summary>
    int Result => isWinGame ? UIGame.Win : UIGame.Loss;

    /// <summary>
    /// There are no sides here, so both values of isTeamMate give the same rows.
    /// </summary>
    public override OverItem[] GetOverItemArr(bool isTeamMate) => overItems;

    public override void ShowGameOver()
    {
        Active = true;
        var (place, totalPlayer) = (Hub.ui.playerRank, Hub.ui.playerCount2);
        isWinGame = UIGame.IsSoloWin(place, totalPlayer);
        FillRows(overItems, [.. Hub.ScoreMG.Ranking], isTeamMode: false);
        BattleTally.RememberPlace((byte)place);
        ShowResult(place + 1, isTeamMode: false);

        var reward = new BattleEndRewardCalculator(place, totalPlayer).playerBattleReward;
        switch (Mode)
        {
            case RoomMode.RANDOM_SOLO_1VSALL:
                ShowGameoverSoloRandom(reward, place, totalPlayer);
                break;
            case RoomMode.RANDOM_SOLO_1VSBOT:
                ShowNoRewards();
                ShowWithheld("resultPractice");
                break;
            case RoomMode.HOST_SOLO_1VSALL:
                // Surviving without a death earns no extra experience here, unlike in a hosted
                // team match.
                ShowHostRewards(reward, Result, countsNoDeath: false);
                break;
            default:
                // An unlisted mode pays nothing, but the match is still closed below.
                LogUnknownMode();
                break;
        }

        ChangeColorBackGroundEg(Result);
        base.ShowGameOver();
    }

    protected override Widget Scoreboard() =>
        Panel(Section("resultStandings"), Column(gap: 12, overItems.Select(row => row.Widget)).Pack(Align.Start).Grow());

    void ShowGameoverSoloRandom(PlayerBattleReward reward, int place, int totalPlayer)
    {
        BattleTally.Form += Hub.ui.GetEloInThisMatch(totalPlayer, place);
        ShowRandomRewards(reward, Result);
        // Without a local player MyScore would be an empty record, so no battle is reported.
        if (Hub.localPlayer != null)
            Data.ChangeBattle(place == 0, MyScore.GalaxyStone, MyScore.Destroyed);
    }
}
