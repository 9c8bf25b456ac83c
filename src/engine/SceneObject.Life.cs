namespace Durnax.Engine;

public partial class SceneObject
{
    /// <summary>Removes this object and all below it at the end of the frame, or of the first frame after a delay.</summary>
    public void Destroy(float afterSeconds = 0)
    {
        if (Director is null)
            DestroyNow();
        else
            Director.Doom(this, afterSeconds);
    }

    /// <summary>Switches the children off at once, so that lists close up, and destroys them at the end of the frame.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Active = false;
            child.Destroy();
        }
    }

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Active = false;
        foreach (var behaviour in FindAllBelow<Behaviour>().ToArray())
            behaviour.End();
        foreach (var node in Tree())
            node.IsDestroyed = true;

        Siblings?.Remove(this);
        Parent?.Notify(Hook.ChildrenChanged);
        SetDirector(null);
    }

    internal void Remove(Behaviour behaviour) => behaviours.Remove(behaviour);

    internal void EnterStage(SceneDirector director)
    {
        SetParent(null);
        if (Director is not null)
            return;

        SetDirector(director);
        director.RootList.Add(this);
        Refresh();
    }

    void SetDirector(SceneDirector? director)
    {
        if (Director == director)
            return;

        Director = director;
        foreach (var child in children)
            child.SetDirector(director);
    }

    /// <summary>The whole subtree learns its new state before the first hook runs, so hooks see a settled scene.</summary>
    void Refresh()
    {
        using (Director?.HoldWaking())
            Propagate();
    }

    void Propagate()
    {
        var activeNow = active && Director is not null && (Parent?.ActiveInScene ?? true);
        if (activeNow == ActiveInScene)
            return;

        ActiveInScene = activeNow;
        OnActiveChanged();
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (!activeNow)
                behaviours[i].StopRoutines();
            if (Director is null)
                behaviours[i].Settle();
            else
                Director.Wake(behaviours[i]);
        }

        for (var i = 0; i < children.Count; i++)
            children[i].Propagate();
    }
}
