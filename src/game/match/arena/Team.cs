namespace Durnax.Game.Match.Arena;

/// <summary>The colour of a team, or of a slot in a solo match.</summary>
public sealed record Team(Color color)
{
    public static readonly IReadOnlyList<Team> Palette =
    [
        .. new uint[] { 0xFF6B6B, 0x4DD2FF, 0xFFD93D, 0xC88CFF, 0xFF9F45, 0x5CE8B0, 0xFF8FD0, 0xD0D8E8 }
            .Select(rgb => new Team(Color.Hex(rgb))),
    ];
}
