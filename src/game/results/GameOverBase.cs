namespace Durnax.Game.Results;

// TODO(results): only what the analytics read is declared in this file.
/// <summary>What the solo and the team result screen have in common.</summary>
public class GameOverBase : Behaviour
{
    public int trackCoin;
    public int trackExp;
    public int trackTrophies;
    public int trackChestKey;
    public string trackBoxName = "";

    public int GetRandomBoxReward(
        int playerRank, int totalPlayer, bool isTeamMode, int teamResult, bool isLooby, bool isPlayWithBot) => UIGame.NoBox;

    public string GetBoxName(int boxId) => "";

    public virtual void ShowGameOver() { }

    public virtual OverItem[] GetOverItemArr(bool isMyAlly) => [];
}

/// <summary>One tank's row on a result screen.</summary>
public sealed class OverItem
{
    public ScoreItem? item;
}

/// <summary>The result screen's offer of more coins for watching an ad.</summary>
public sealed class BonusMoreInBattleEnd : Behaviour
{
    public enum bonusType
    {
        coins,
        gem,
        xp,
        none,
    }

    public bonusType GetCurrentBonusType() => bonusType.none;

    public int GetCurrentBonusValue() => 0;
}
