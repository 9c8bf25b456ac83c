using Durnax.Engine.Physics;

namespace Durnax.Engine;

public abstract partial class Behaviour
{
    /// <summary>
    /// A collider on this object, or below it if it carries the body, began to overlap another, and one of the two is a
    /// trigger. Also called while this behaviour is switched off. The other side may have just deactivated itself.
    /// </summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>The two moved apart. Not called when either was switched off instead.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    internal static void ReportContact(SceneObject carrier, Collider other, bool entered)
    {
        for (var i = 0; i < carrier.Behaviours.Count && carrier.ActiveInScene; i++)
            carrier.Behaviours[i].CallContact(other, entered);
    }

    void CallContact(Collider other, bool entered)
    {
        try
        {
            if (entered)
                OnTriggerEnter(other);
            else
                OnTriggerExit(other);
        }
        catch (Exception exception)
        {
            Report(entered ? nameof(OnTriggerEnter) : nameof(OnTriggerExit), exception);
        }
    }
}
