namespace Durnax.Game.Session;

// What a ticket's own figures would pay for a place, counted from 1.
public sealed partial class Ticket
{
    public const int Invalid = -1;

    const int MostPlayers = 10;
    const float LossPerPlace = 0.2f;

    public static bool HasNumValid(int totalPlayer, int myRank) =>
        myRank >= 0 && myRank <= totalPlayer && totalPlayer <= MostPlayers;

    /// <summary>The place in the very middle gets half the price back.</summary>
    public int GetC1oinRank(int totalPlayer, int myRank)
    {
        Log.Info($"TOTAL PLAYER: {totalPlayer}");
        Log.Info($"MY RANK: {myRank}");
        return ByPlace(totalPlayer, myRank, coinReward, inTheMiddle: coinPrice / 2);
    }

    public int GetTrophiesRank(int totalPlayer, int myRank) => ByPlace(totalPlayer, myRank, trophies, inTheMiddle: 0);

    static int ByPlace(int totalPlayer, int myRank, int prize, int inTheMiddle)
    {
        if (!HasNumValid(totalPlayer, myRank))
            return Invalid;

        return (2 * myRank).CompareTo(totalPlayer + 1) switch
        {
            < 0 => (int)((1 - LossPerPlace * (myRank - 1)) * prize),
            0 => inTheMiddle,
            _ => 0,
        };
    }
}
