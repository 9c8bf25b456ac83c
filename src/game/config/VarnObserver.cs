namespace Durnax.Game.Config;

/// <summary>The event bus. Each key type has a table of its own, so equal numbers of two enumerations never meet.</summary>
public static class VarnObserver<Tkey> where Tkey : notnull
{
    // Delegates are immutable, so a post runs over the listeners as they stood when it began.
    static Dictionary<Tkey, Action<object?>> observerDic => App.Current.Get<Table>();

    /// <summary>Appends a listener; one that is registered twice is called twice.</summary>
    public static void RegisterListener(Tkey actionName, Action<object?> action) =>
        observerDic[actionName] = observerDic.GetValueOrDefault(actionName) + action;

    /// <summary>Calls the key's listeners at once, in the order they registered. Their exceptions reach the poster.</summary>
    public static void PostEvent(Tkey actionName, object? param = null) =>
        observerDic.GetValueOrDefault(actionName)?.Invoke(param);

    /// <summary>Takes back the latest registration of a listener.</summary>
    public static void RemoveListener(Tkey actionName, Action<object?> action)
    {
        if (observerDic.GetValueOrDefault(actionName) - action is { } rest)
            observerDic[actionName] = rest;
        else
            observerDic.Remove(actionName);
    }

    sealed class Table : Dictionary<Tkey, Action<object?>>;
}

/// <summary>The event bus with the key type inferred: <c>VarnObserver.PostEvent(QuestType.winBattle)</c>.</summary>
public static class VarnObserver
{
    public static void RegisterListener<Tkey>(Tkey actionName, Action<object?> action) where Tkey : notnull =>
        VarnObserver<Tkey>.RegisterListener(actionName, action);

    public static void PostEvent<Tkey>(Tkey actionName, object? param = null) where Tkey : notnull =>
        VarnObserver<Tkey>.PostEvent(actionName, param);

    public static void RemoveListener<Tkey>(Tkey actionName, Action<object?> action) where Tkey : notnull =>
        VarnObserver<Tkey>.RemoveListener(actionName, action);
}
