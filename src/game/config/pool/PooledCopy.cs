namespace Durnax.Game.Config;

/// <summary>Ties a copy to its pool, so that returning it needs no search.</summary>
sealed class PooledCopy(Pool pool) : Behaviour
{
    public Pool Pool => pool;

    public bool IsOut { get; set; }

    /// <summary>How often the copy has been handed out. A delayed return belongs to one of these uses only.</summary>
    public int Uses { get; set; }

    /// <summary>Tells every active listener in a tree. Walked each time, since copies adopt and lose children.</summary>
    public static void Notify(SceneObject node, Action<IPoolable> notice)
    {
        if (!node.Active)
            return;

        for (var i = 0; i < node.Behaviours.Count; i++)
        {
            if (node.Behaviours[i] is IPoolable listener)
                notice(listener);
        }

        for (var i = 0; i < node.Children.Count; i++)
            Notify(node.Children[i], notice);
    }
}
