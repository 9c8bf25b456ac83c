namespace Durnax.Game.Match.Arena;

// TODO(arena): only what the tanks call is declared.
/// <summary>The colour of a team or a slot.</summary>
public sealed class Team
{
    public Color color = Color.White;
}
