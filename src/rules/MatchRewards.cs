namespace Durnax.Rules;

/// <summary>
/// What a finished match pays the player: the result screens work each line out by these rules, and the server bounds a
/// match's claims by their best case, so that the two cannot drift apart. A result is a win, a draw or a loss, in that
/// order; a place and a rank count from 0.
/// </summary>
public static class MatchRewards
{
    public const int Win = 0;
    public const int Draw = 1;
    public const int Loss = 2;

    /// <summary>A solo place pays this for each tank that it leaves behind, itself included.</summary>
    public const int CoinsPerPlace = 60;

    public static readonly IReadOnlyList<int> SoloKeys = [2, 1, 1, 0, 0, 0];
    public static readonly IReadOnlyList<int> SoloTrophies = [35, 25, 10, -5, -15, -25];

    /// <summary>By result: the least that a team member earns, and the trophies of the team.</summary>
    public static readonly IReadOnlyList<int> TeamMinimumCoins = [200, 120, 100];
    public static readonly IReadOnlyList<int> TeamTrophies = [35, 5, -25];

    public const int MostTeamCoins = 2000;

    /// <summary>By result, the keys of a rank within the team.</summary>
    static readonly IReadOnlyList<IReadOnlyList<int>> teamKeys = [[2, 1, 1], [1, 1, 1], [1, 0, 0]];

    /// <summary>The weights of a member's shares of the team's damage, kills, deaths and stones.</summary>
    public static readonly IReadOnlyList<float> DeathmatchWeights = [0.7f, 0.4f, -0.5f, 0.1f];
    public static readonly IReadOnlyList<float> StoneCaptureWeights = [0.3f, 0.3f, -0.2f, 0.6f];

    /// <summary>The shares of a member who did all of the team's damage, kills and stones, and never died.</summary>
    public static readonly IReadOnlyList<float> AllTheWork = [1, 1, 0, 1];

    /// <summary>The score of a match's experience: its streak bonus, each stone and kill, and a life without death.</summary>
    public const int ScorePerStone = 250;
    public const int ScorePerKill = 80;
    public const int ScoreForNoDeath = 200;
    const int ScoreHalved = 2;
    const int ScorePerExperience = 50;

    /// <summary>Each premium level adds this share of the coins, in percent.</summary>
    public const int PremiumPercentPerLevel = 5;

    /// <summary>A premium player's key, in place of a tank bonus's; and the key that comes with its battle box.</summary>
    public const int PremiumKeys = 1;
    public const int PremiumBoxKeys = 1;

    /// <summary>A skin that pays coins adds this fraction of them; one that pays keys adds a key.</summary>
    const int SkinCoinsDivisor = 2;
    public const int SkinKeys = 1;

    /// <summary>The keys of a player's early battles, by result, up to the battle of this number.</summary>
    public static readonly IReadOnlyList<int> EarlyBattleKeys = [8, 6, 4];
    public const int LastEarlyBattle = 7;

    /// <summary>A tank bonus of each kind, in its four sizes, paid out over so many battles.</summary>
    public static readonly IReadOnlyList<int> TankBonusExp = [100, 200, 300, 400];
    public static readonly IReadOnlyList<int> TankBonusTrophies = [50, 100, 150, 200];
    public static readonly IReadOnlyList<int> TankBonusKeys = [5, 10, 15, 20];
    public const int TankBonusBattles = 5;

    /// <summary>A place beyond the tables' is paid as their last.</summary>
    public static int SoloPlace(int place) => Math.Clamp(place, 0, SoloKeys.Count - 1);

    /// <param name="place">Clamped by <see cref="SoloPlace"/> first.</param>
    public static int SoloCoins(int place, int tanks) => Math.Max(1, tanks - place) * CoinsPerPlace;

    /// <summary>
    /// A team member's coins before the bounds: the result's minimum and the base coins weighed by the member's shares,
    /// summed in single precision, in share order, as the result screens always have (a wider sum rounds some to another
    /// coin).
    /// </summary>
    public static int TeamScore(int result, IReadOnlyList<float> shares, IReadOnlyList<float> weights, int baseCoins)
    {
        var sum = 0f;
        foreach (var (share, weight) in shares.Zip(weights))
            sum += weight * baseCoins * share;

        return TeamMinimumCoins[result] + (int)sum;
    }

    public static int TeamCoins(int score) => Math.Clamp(score, 0, MostTeamCoins);

    public static int TeamKeys(int rank, int result) =>
        teamKeys[result switch { Win => Win, Draw => Draw, _ => Loss }].ElementAtOrDefault(rank);

    public static int Experience(int streakBonus, int stones, int kills, bool countsNoDeath) =>
        (streakBonus + stones * ScorePerStone + kills * ScorePerKill + (countsNoDeath ? ScoreForNoDeath : 0))
        / ScoreHalved / ScorePerExperience;

    /// <summary>A match among friends pays half the experience.</summary>
    public static int HostedExperience(int experience) => experience / 2;

    public static int PremiumCoins(int premiumLevel, int coins) =>
        (int)MathF.Ceiling((float)premiumLevel * coins * PremiumPercentPerLevel / 100);

    /// <summary>A ticket multiplies a win's coins by its factor, and gives its price back for a draw.</summary>
    public static int TicketCoins(int result, int coins, int rewardFactor, int coinPrice) => result switch
    {
        Win => coins * (rewardFactor - 1),
        Draw => coinPrice,
        _ => 0,
    };

    public static int SkinCoins(int coins) => coins / SkinCoinsDivisor;

    /// <summary>What the result screen's video offers again, a share of the coins in percent.</summary>
    public static int VideoCoins(int coins, int percent) => (int)(percent / 100f * coins);

    public static int EarlyBattleKeysOf(int result, int battles) =>
        battles <= LastEarlyBattle ? EarlyBattleKeys.ElementAtOrDefault(result) : 0;

    /// <summary>What one battle pays of a tank bonus of <paramref name="size"/> in all.</summary>
    public static int TankBonusPerBattle(int size) => size / TankBonusBattles;
}
