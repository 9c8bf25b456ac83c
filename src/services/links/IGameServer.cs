using Durnax.Engine;

namespace Durnax.Services.Links;

/// <summary>The other end of an app's services.</summary>
public interface IGameServer : IDisposable
{
    /// <summary>Gives the app, which is entered, its service clients and its way to the rooms.</summary>
    void Connect(App app);
}
