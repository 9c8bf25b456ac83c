namespace Durnax.Game.Session;

// What an answer names as given or taken rather than as a total.
public static partial class ServerCopy
{
    /// <summary>
    /// What a box's result, a premium gift or a bet names as given or taken. Those answers carry the amounts that the server
    /// gave or took, not the totals after them, so the amounts are added to the copy here and nowhere else.
    /// </summary>
    public static void TakeAmounts(int coins = 0, int gems = 0, int exp = 0, int keys = 0)
    {
        var user = User;
        user.coin += coins;
        user.gem += gems;
        user.boxCard += keys;
        if (exp != 0)
            user.EXP += exp;
        Post(Changed.Player);
    }
}
