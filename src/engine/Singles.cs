namespace Durnax.Engine;

/// <summary>
/// The current app's single instances. A class offers <c>static Shop Instance => Singles.Get&lt;Shop&gt;()</c> and
/// calls <c>Singles.Set(this)</c> when it is built or created.
/// </summary>
public static class Singles
{
    public static void Set<T>(T? instance) where T : class => App.Current.Get<Holder<T>>().Instance = instance;

    /// <summary>Becomes the instance unless a live one holds the place; true if it is the instance now.</summary>
    public static bool Claim<T>(T candidate) where T : class
    {
        if (!Has<T>())
            Set(candidate);
        return Find<T>() == candidate;
    }

    /// <summary>The instance, or null if there is none or it has been destroyed.</summary>
    public static T? Find<T>() where T : class =>
        App.Current.Find<Holder<T>>()?.Instance is { } instance and not Behaviour { IsDestroyed: true } ? instance : null;

    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in scene '{Stage.SceneName}'.");

    public static bool Has<T>() where T : class => Find<T>() is not null;

    sealed class Holder<T> where T : class
    {
        public T? Instance;
    }
}
