namespace Durnax.Game.Match.Arena;

// TODO(arena): only what the session calls is declared.
/// <summary>The hub of a match.</summary>
public sealed partial class GameController : Behaviour
{
    public UIGame ui = null!;
    public bool IsGameOver;

    public static GameController? GetInstance() => Singles.Find<GameController>();

    public void RestartGame() { }
}
