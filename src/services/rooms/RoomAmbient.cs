using Durnax.Engine;

namespace Durnax.Services.Rooms;

/// <summary>The current app's room client under a short name; the game imports it with a global using.</summary>
public static class RoomAmbient
{
    public static RoomClient Net => App.Current.Get<RoomClient>();
}
