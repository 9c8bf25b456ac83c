namespace Durnax.Game.Bots;

// TODO(bots): only what the session calls is declared.
/// <summary>Scales bots to the player.</summary>
public sealed class BotMatchingController : Behaviour
{
    public static BotMatchingController? instance => Singles.Find<BotMatchingController>();

    public int GetPlayerSkillNum() => 0;

    public void SetPlayerSkillNum(int killsLessDeaths) { }

    /// <summary>Writes the slot into the record of the local player, and returns that record.</summary>
    public BotMatching.TankInfo? SeatLocalPlayer(byte playerId) => null;

    /// <summary>The record of a slot among the enemies or the allies.</summary>
    public BotMatching.TankInfo? FindBalance(bool isEnemy, byte playerId) => null;

    public int GetBotScaleHp() => 0;

    public int GetPlayerRealtimePercentAdd(int playerSkillNum) => 0;

    public void SetNewTankPercentBonus(MainTankType.ChildTankType myTank, bool isUnlock) { }

    public void CalculatorNewMatching(int totalRealPlayer, bool isTeamMode, int playerPhotonId) { }
}
