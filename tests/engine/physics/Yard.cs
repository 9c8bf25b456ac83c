/*
 * Puts objects on the stage for the tests that derive from it. Wall and Tank both go through
 * Place, which leaves the height at zero, and Witness keeps its trigger contacts in the order they
 * come.
 */
using Durnax.Engine.Physics;

namespace Durnax.Tests.Engine.Physics;

/// <summary>Short ways to put walls and movers on the stage.</summary>
public abstract class Yard : EngineTest
{
    protected static SceneObject Place(string name, float x, float z, params Behaviour[] behaviours) =>
        Stage.Add(new SceneObject(name) { LocalPosition = new Vector3(x, 0, z) }.With(behaviours));

    protected static SceneObject Wall(float x, float z, float width, float length) =>
        Place("wall", x, z, new BoxCollider { Size = new Vector2(width, length) });

    protected static SceneObject Tank(float x, float z, params Behaviour[] more) =>
        Place("tank", x, z, [new Body(), new CircleCollider { Radius = 0.4f }, .. more]);

    /// <summary>
    /// Only x and z are compared, so a wrong height goes unnoticed here.
    /// </summary>
    protected static void AssertNear(float x, float z, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(new Vector2(x, z), actual.XZ) <= tolerance, $"Expected ({x}, {z}) but was {actual.XZ}.");

    /// <summary>Writes down its contacts as "+name" and "-name".</summary>
    protected sealed class Witness(Action<Witness>? onEnter = null) : Behaviour
    {
        public List<string> Seen { get; } = [];

        protected override void OnTriggerEnter(Collider other)
        {
            Seen.Add("+" + other.Object.Name);
            // Called after the name is added, so the callback already finds this contact in Seen.
            onEnter?.Invoke(this);
        }

        protected override void OnTriggerExit(Collider other) => Seen.Add("-" + other.Object.Name);
    }
}
