namespace Durnax.Desktop;

/// <summary>The other end of an app's services.</summary>
public interface IGameServer : IDisposable
{
    /// <summary>Gives the app, which is entered, its service clients and its way to the rooms.</summary>
    void Connect(App app);
}

/// <summary>The server inside this process. It opens no port.</summary>
/// <param name="folder">Where it keeps its data; with none, that lasts as long as it does.</param>
public sealed class EmbeddedServer(string? folder, TimeProvider time, AppLog log) : IGameServer
{
    public void Connect(App app)
    {
        // TODO(server): start the backend and the room hub, and link the app to them.
        _ = (folder, time, log);
    }

    public void Dispose()
    {
    }
}

/// <summary>A server that someone hosts on the network.</summary>
public sealed class RemoteServer(Uri address) : IGameServer
{
    public void Connect(App app)
    {
        // TODO(server): link the app to the backend and the rooms at this address.
        _ = address;
    }

    public void Dispose()
    {
    }
}
