namespace Durnax.Game.Match.Arena;

// TODO(arena): only what the tanks call is declared.
/// <summary>Keeps a brain told of the tanks near its bot.</summary>
public sealed class SensorController : Behaviour
{

}
