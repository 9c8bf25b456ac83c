namespace Durnax.Game.Match.Arena;

// TODO(arena): only what the rooms call is declared.
/// <summary>The arena's pickups.</summary>
public sealed class GifManager : Behaviour
{
    public Vector3[] spawnPos = [];

    public void CreateGif(int point) { }
}
