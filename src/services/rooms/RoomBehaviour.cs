using Durnax.Engine;

namespace Durnax.Services.Rooms;

/// <summary>A behaviour that hears the room client's events while its object is active. Older ones hear first.</summary>
public abstract class RoomBehaviour : Behaviour
{
    protected RoomBehaviour() => RoomAmbient.Net.Listen(this);

    /// <summary>After connecting, and again after leaving a room.</summary>
    protected internal virtual void OnMasterServerReached() { }

    protected internal virtual void OnLobbyJoined() { }

    protected internal virtual void OnRoomListUpdated() { }

    /// <summary>Just before <see cref="OnRoomJoined"/>, for the creator.</summary>
    protected internal virtual void OnRoomCreated() { }

    protected internal virtual void OnRoomJoined() { }

    /// <summary>After leaving or being put out; not after a disconnect.</summary>
    protected internal virtual void OnRoomLeft() { }

    protected internal virtual void OnCreateFailed(RoomError error) { }

    protected internal virtual void OnJoinFailed(RoomError error) { }

    protected internal virtual void OnMemberJoined(RoomMember member) { }

    protected internal virtual void OnMemberLeft(RoomMember member) { }

    /// <summary>Just before <see cref="OnMemberLeft"/> for the old master.</summary>
    protected internal virtual void OnMasterChanged(RoomMember master) { }

    protected internal virtual void OnRoomPropertiesChanged(Properties changes) { }

    protected internal virtual void OnMemberPropertiesChanged(RoomMember member, Properties changes) { }

    /// <summary>The server could not be reached; <see cref="OnDisconnected"/> follows.</summary>
    protected internal virtual void OnConnectFailed() { }

    /// <summary>A standing connection broke; <see cref="OnDisconnected"/> follows.</summary>
    protected internal virtual void OnConnectionLost() { }

    protected internal virtual void OnDisconnected() { }

    /// <summary>Nothing follows: trying again at once would only be refused again.</summary>
    protected internal virtual void OnLoginRefused(LoginRefusal reason) { }
}
