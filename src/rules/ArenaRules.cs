namespace Durnax.Rules;

public static class ArenaRules
{
    /// <summary>The trophies from which each arena is reached, by arena number; arena 1 is everybody's.</summary>
    public static readonly IReadOnlyList<int> Trophies = [0, 0, 500, 2600, 11_000, 90_000, 100_000];

    /// <summary>How long every player's modes stay in the same arenas, so that players meet; a guest follows it too.</summary>
    public const long RotationMilliseconds = 6 * 60 * 60 * 1000;

    const int SoloArenas = 3;
    const int TeamArenas = 2;

    /// <summary>The rotation under way at a time in milliseconds since the epoch, on the server's clock.</summary>
    public static long RotationAt(long time) => time / RotationMilliseconds;

    /// <summary>The arena, from 1, of a solo or a team mode in a rotation.</summary>
    public static int ArenaOf(bool isSolo, long rotation) => 1 + (int)(rotation % (isSolo ? SoloArenas : TeamArenas));

    public static long EndOf(long rotation) => (rotation + 1) * RotationMilliseconds;
}
