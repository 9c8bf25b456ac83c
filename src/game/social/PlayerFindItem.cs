namespace Durnax.Game.Social;

// TODO(social): only what the session calls is declared.
/// <summary>A row of the player search.</summary>
public sealed class PlayerFindItem : Behaviour
{
    public UserItem Item { get; set; } = new();
}
