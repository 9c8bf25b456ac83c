using Durnax.Engine.Drawing;

namespace Durnax.Dev.Gallery;

/// <summary>Drives from one side of the wall to the other and back, or to where the mouse clicks.</summary>
sealed class Roamer : Behaviour
{
    Vector3 goal = new(4f, 0f, -2f);

    protected override void OnFrame()
    {
        Object.LookAt(goal);
        Position = Vector3.MoveTowards(Position, goal, 4f * Time.Delta);
    }
}
