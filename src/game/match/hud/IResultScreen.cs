namespace Durnax.Game.Match.Hud;

/// <summary>The screen that a match ends on, which the results make; the scene hands the match one of its kind.</summary>
public interface IResultScreen
{
    /// <summary>The battle box that the match brings, or none, before the screen shows it.</summary>
    /// <param name="playerRank">From 0.</param>
    int GetRandomBoxReward(int playerRank, int totalPlayer, bool isTeamMode, int teamResult, bool isLobby, bool isPlayWithBot);

    /// <summary>The battle box that this battle gave, for the analytics.</summary>
    void TrackBox(int idBox);

    /// <summary>Shows the result, and sends its rewards first.</summary>
    void ShowGameOver();

    /// <summary>Tells the analytics how the match ended, beside what the screen shows of it.</summary>
    void TrackBattleEnd(string rank, string playMode, bool isTeamMode);
}
