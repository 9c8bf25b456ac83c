namespace Durnax.Engine.Animation;

/// <summary>Keeps its object turning about its own axes, in degrees a second.</summary>
public sealed class Spin(float yaw = 0, float pitch = 0, float roll = 0) : Behaviour
{
    protected override void OnFrame() => Object.Rotate(pitch * Time.Delta, yaw * Time.Delta, roll * Time.Delta);
}
