namespace Durnax.Game.Config;

/// <summary>A behaviour, on a pooled object or below it, that wants to know when the object is handed out and returned.</summary>
public interface IPoolable
{
    /// <summary>The object is in place and active.</summary>
    void OnSpawn() { }

    /// <summary>The object is about to be deactivated.</summary>
    void OnDespawn() { }
}
