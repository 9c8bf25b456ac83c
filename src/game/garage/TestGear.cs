namespace Durnax.Game.Garage;

/// <summary>A place on a grid.</summary>
public sealed class TestGear
{
    public int[] position = [0, 0];

    public void SetPos(int x, int y) => position = [x, y];
}
