namespace Durnax.Services.Rooms;

/// <summary>A room or a member: something whose properties every member reads and writes.</summary>
public abstract class PropertyOwner
{
    /// <summary>For each key, how many of our writes the hub has not confirmed yet.</summary>
    readonly Dictionary<string, int> unconfirmed = [];

    private protected PropertyOwner(RoomClient client) => Client = client;

    /// <summary>For reading; write with <see cref="Set(Properties)"/>.</summary>
    public Properties Properties { get; } = new();

    private protected RoomClient Client { get; }

    public void Set(string key, object? value) => Set(new Properties { [key] = value });

    /// <summary>Writes here at once, raising the change event inside the call, and then at every other member.</summary>
    public void Set(Properties changes) => Client.SetProperties(this, changes);

    internal void AwaitConfirmation(Properties changes)
    {
        foreach (var (key, _) in changes)
            unconfirmed[key] = unconfirmed.GetValueOrDefault(key) + 1;
    }

    internal void Confirm(Properties changes)
    {
        foreach (var (key, _) in changes)
            unconfirmed[key] = Math.Max(0, unconfirmed.GetValueOrDefault(key) - 1);
    }

    internal void ForgetUnconfirmed() => unconfirmed.Clear();

    /// <summary>
    /// Another member's write that arrives before ours is confirmed was earlier at the hub, so ours stands.
    /// Leaving it out is what makes all members end with the same values.
    /// </summary>
    internal Properties WithoutOverwritten(Properties changes) => changes.Only(key => unconfirmed.GetValueOrDefault(key) == 0);
}
