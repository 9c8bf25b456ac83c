namespace Durnax.Game.Match.Arena;

// TODO(arena): only what the tanks call is declared.
/// <summary>Tells bushes of the tanks on the viewer's side.</summary>
public sealed class SensorEnviromentController : Behaviour
{

}
