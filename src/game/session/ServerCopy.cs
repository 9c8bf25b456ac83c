namespace Durnax.Game.Session;

/// <summary>
/// The one writer of the game's copy of what the server owns: the player's record, the guild, its members, the vault
/// and the purse. It copies the totals that an answer or a notice carries and never works one out; a figure that an
/// answer lacks keeps its value. Each change is posted on the event bus, so that a screen that shows the copy
/// repaints whenever it changes, whoever asked.
/// </summary>
public static partial class ServerCopy
{
    /// <summary>What changed, as posted on the event bus.</summary>
    public enum Changed
    {
        Player = 0,
        Guild = 1,
        Members = 2,
    }

    static ApplicationUser User => GameSparksManager.Instance.applicationUser;

    /// <summary>The player's coins and gems as the answer gives them.</summary>
    public static void TakeWallet(ScriptData answer)
    {
        var user = User;
        user.coin = answer.Number("coin") ?? user.coin;
        user.gem = answer.Number("gem") ?? user.gem;
        Post(Changed.Player);
    }

    static void Post(Changed change) => VarnObserver.PostEvent(change);
}
