namespace Durnax.Game.Results;

// TODO(results): only what the session calls is declared.
/// <summary>The menu's three battle-box slots.</summary>
public sealed class TreasureBoxBattleController : Behaviour
{
    public static TreasureBoxBattleController? instance => Singles.Find<TreasureBoxBattleController>();

    public readonly List<string> timeUpgradeBattleBox = ["01:00:00", "02:00:00", "04:00:00", "08:00:00", "0", "0", "00:30:00"];
    public BoxBattleController? boxBattleController;

    public void CreateBoxBattleInfo() { }
    public int GetGemNeedForUpgrade(string timeUpgrade) => 0;
}
