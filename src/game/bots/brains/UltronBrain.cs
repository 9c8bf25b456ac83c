namespace Durnax.Game.Bots.Brains;

/// <summary>Once a match, makes one warrior its minion, which then picks its targets so as to keep the match close.</summary>
public sealed class UltronBrain : Behaviour
{
    const int BadRun = -2;
    const int CheaterOdds = 50;

    /// <summary>The generated bots that this client has created.</summary>
    public readonly List<SmartBot> smartBotLst = [];

    public WarriorBrain? myMinion { get; private set; }

    public static bool isTeamMode => RoomConnection.Instance.roomMode.HasTwoSides;

    static bool IsNoobUser => BotMatchingController.PlayerForm < BadRun;

    public void SetBotDealer()
    {
        myMinion = GetMyMinionBot();
        // Drawn even without a minion, so that a replay of the same seed draws the same numbers after it.
        var asCheater = IsNoobUser && VarnTools.RandomChoosenTwoObject(true, false, CheaterOdds);
        myMinion?.BecomeMinion(asCheater);
    }

    WarriorBrain? GetMyMinionBot() => GameController.Instance?.localPlayer is { } player
        ? smartBotLst.Where(bot => bot.Exists() && (!isTeamMode || bot.teamId == player.teamId))
            .Select(bot => bot.Find<WarriorBrain>()).FirstOrDefault(brain => brain is not null)
        : null;
}
