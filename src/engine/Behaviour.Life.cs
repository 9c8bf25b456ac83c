/*
 * Carries a behaviour from attachment to destruction. AttachTo binds it to its object and runs
 * Build; Settle then compares the switches with IsRunning and fires Create, Enable or Disable as
 * needed; End closes it for good. These hooks pass through Call, which logs an exception so that
 * the transition under way still completes.
 */
namespace Durnax.Engine;

public abstract partial class Behaviour
{
    Scheduler? scheduler;
    bool created;
    bool ending;

    internal bool HasStarted { get; set; }

    /// <summary>Its place in each of the scheduler's step lists.</summary>
    internal StepSlots Slots;

    internal void AttachTo(SceneObject carrier)
    {
        if (Object is not null)
            throw new InvalidOperationException($"{this} cannot be added to a second object.");

        Object = carrier;
        Build();
    }

    /// <summary>Runs the hooks that bring this behaviour in line with its switches. Any hook may flip them again.</summary>
    internal void Settle()
    {
        // Only the object's activity counts here, not the enabled switch. The flag is set before
        // the hook, so a nested Settle from OnCreate cannot create twice.
        if (!created && !ending && Object.ActiveInScene)
        {
            created = true;
            scheduler = Object.Director!.Scheduler;
            Call(Hook.Create);
        }

        // Read after OnCreate, which may have flipped a switch.
        var shouldRun = created && enabled && !ending && Object.ActiveInScene;
        if (shouldRun == IsRunning)
            return;

        // Set before the hook: if OnEnable switches the behaviour off, the nested Settle sees it
        // running and disables it properly.
        IsRunning = shouldRun;
        if (shouldRun)
            scheduler!.Enlist(this);
        else
            scheduler!.Dismiss(this);
        Call(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void End()
    {
        if (ending)
            return;

        // Forces shouldRun to false, so Settle dismisses a running behaviour and calls OnDisable
        // before OnDestroy. It also stops a nested End and refuses new routines and timers.
        ending = true;
        Settle();
        if (created)
            Call(Hook.Destroy);
        StopRoutines();
        CancelTimers();
        IsDestroyed = true;
    }

    internal void RemoveNow()
    {
        End();
        Object.Remove(this);
    }

    internal void Report(string step, Exception exception) => Log.Error($"{step} of {this} failed", exception);

    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Report(hook.ToString(), exception);
        }
    }

    void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.PhysicsStep:
                OnPhysicsStep();
                break;
            case Hook.Frame:
                OnFrame();
                break;
            case Hook.LateFrame:
                OnLateFrame();
                break;
            case Hook.Create:
                OnCreate();
                break;
            case Hook.Enable:
                OnEnable();
                break;
            case Hook.Start:
                OnStart();
                break;
            case Hook.Disable:
                OnDisable();
                break;
            case Hook.Destroy:
                OnDestroy();
                break;
            // A behaviour that was never created matches no case and hears nothing of pause or
            // quit.
            case Hook.Pause or Hook.Resume when created:
                OnPause(hook == Hook.Pause);
                break;
            case Hook.Quit when created:
                OnQuit();
                break;
            case Hook.ChildrenChanged:
                OnChildrenChanged();
                break;
            case Hook.ParentChanged:
                OnParentChanged();
                break;
        }
    }
}
