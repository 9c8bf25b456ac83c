using Durnax.Engine;
using Durnax.Services.Rooms.Hub;
using Durnax.Services.Rooms.Links;
using Durnax.Services.Rooms.Wire;
using Microsoft.Extensions.Logging.Abstractions;

namespace Durnax.Services.Rooms;

/// <summary>
/// One app's connection to the rooms: <c>Net</c> in game code. Its events go to every <see cref="RoomBehaviour"/>.
/// </summary>
public sealed partial class RoomClient : IDisposable
{
    enum Status { Disconnected, Connecting, Ready, Entering, InRoom, Leaving }

    const string OfflineUserId = "offline";

    readonly App app = App.Current;
    readonly List<RoomBehaviour> listeners = [];
    readonly WireWriter writer = new();
    readonly WireReader reader = new();
    IRoomLink? link;
    Status status;
    bool isOffline;
    bool rejoinsOnWelcome;

    public RoomClient()
    {
        Me = new RoomMember(this);
        app.Every(Phase.Receive, Receive);
        app.Every(Phase.EndOfFrame, Transmit);
    }

    /// <summary>The way to the server, given by the host. Without one, only offline mode works.</summary>
    public IRoomConnector? Connector { get; set; }

    /// <summary>The host's source of the ticket that proves <see cref="UserId"/> to the hub.</summary>
    public Func<string> Ticket { get; set; } = () => "";

    /// <summary>Added to the round trip of connections opened from now on, for trying the game on a slow line.</summary>
    public TimeSpan SimulatedDelay { get; set; }

    /// <summary>Whom the next connection logs in as.</summary>
    public string UserId { get; set; } = "";

    /// <summary>Clients of different versions never meet.</summary>
    public string GameVersion { get; set; } = "";

    /// <summary>The name that the others see from the next room on.</summary>
    public string Nickname
    {
        get => Me.Nickname;
        set => Me.Nickname = value;
    }

    /// <summary>This client's player. Its properties can be set outside a room and travel with the join.</summary>
    public RoomMember Me { get; }

    /// <summary>Logged in at the hub, or offline.</summary>
    public bool IsConnected => status > Status.Connecting;

    /// <summary>Connected, and not on the way into or out of a room.</summary>
    public bool IsReady => status is Status.Ready or Status.InRoom;

    /// <summary>Offline, the client has a hub to itself: it is connected, in the lobby, and master of what it creates.</summary>
    public bool IsOffline
    {
        get => isOffline;
        set
        {
            if (value == isOffline)
                return;

            Close();
            isOffline = value;
            if (!value)
                return;

            var hub = new RoomHub(new FrameTime(app.Time), static (_, _) => true, NullLogger.Instance);
            Open(new LocalConnector(hub).Open(), UserId.Length > 0 ? UserId : OfflineUserId);
            status = Status.Ready;
        }
    }

    /// <summary>Connects to a region; without one, to <see cref="PreferredRegion"/>. A client in a room stays there.</summary>
    public void Connect(RegionCode? region = null)
    {
        Region = region ?? PreferredRegion;
        if (isOffline || status > Status.Ready || (status == Status.Connecting && Me.UserId == UserId))
            return;

        Close();
        status = Status.Connecting;
        if (Connector?.Open() is { } opened)
            Open(SimulatedDelay > TimeSpan.Zero ? new DelayedLink(opened, SimulatedDelay, () => Now) : opened, UserId);
    }

    /// <summary>Hangs up, which also ends offline mode. The disconnected event comes with the next frame.</summary>
    public void Disconnect()
    {
        if (status == Status.Disconnected)
            return;

        Close();
        isOffline = false;
        app.Post(() => Raise(listener => listener.OnDisconnected()));
    }

    public void Dispose() => Close();

    internal void Listen(RoomBehaviour listener) => listeners.Add(listener);

    void Open(IRoomLink opened, string userId)
    {
        link = opened;
        Me.UserId = userId;
        writer.Begin(Message.Hello).Write(Protocol.Version).Write(GameVersion).Write(userId).Write(isOffline ? "" : Ticket());
        Send();
    }

    void Close()
    {
        link?.Dispose();
        link = null;
        status = Status.Disconnected;
        ForgetRoom();
        ForgetLobby();
        friendLookups.Clear();
        rejoinsOnWelcome = false;
    }

    void Send(Delivery delivery = Delivery.Reliable) => link?.Send(writer.Bytes.Span, delivery);

    void Receive()
    {
        link?.Flush();

        // What follows a scene change is meant for the new scene, so it waits in the link until that stands.
        while (!app.Stage.IsChangingScene && link is not null && link.TryReceive(out var message))
        {
            try
            {
                Handle(reader.Open(message).ReadKind());
            }
            catch (MalformedMessageException error)
            {
                // The hub passes members' messages on unread, so this is no reason to leave it.
                app.Log.Warning("Ignored a room message", error);
            }
        }

        if (status != Status.Disconnected && (link is null || link.IsClosed))
            OnLinkClosed();
    }

    void Transmit()
    {
        StreamIfDue();
        PingIfDue();
        link?.Flush();
    }

    void Handle(Message kind)
    {
        switch (kind)
        {
            case Message.Hello:
                OnWelcome(reader.ReadDouble());
                break;
            case Message.Refused:
                OnRefused((LoginRefusal)reader.ReadByte());
                break;
            case Message.Ping:
                OnPong(reader.ReadDouble(), reader.ReadDouble());
                break;
            case Message.JoinLobby or Message.Listed or Message.Unlisted:
                OnLobbyNews(kind);
                break;
            case Message.FindFriends:
                OnFriendsFound();
                break;
            case Message.Create or Message.Join when status == Status.Entering:
                OnEntryFailed(kind, (RoomError)reader.ReadShort());
                break;
            case Message.Entered when status == Status.Entering:
                OnEntered();
                break;
            case Message.Leave when Room is not null:
                OnLeft();
                break;
            default:
                if (status == Status.InRoom)
                    HandleInRoom(Room!, kind);
                break;
        }
    }

    void OnWelcome(double hubTime)
    {
        SetClock(hubTime + link!.RoundTripMs / 2000.0);
        if (!isOffline)
            Regions = ListRegions();
        if (status > Status.Ready)
            return;

        status = Status.Ready;
        if (rejoinsOnWelcome)
            RejoinRoom(lastRoomName!);
        else
            Raise(listener => listener.OnMasterServerReached());
    }

    void OnRefused(LoginRefusal reason)
    {
        Close();
        Raise(listener => listener.OnLoginRefused(reason));
    }

    void OnLinkClosed()
    {
        var wasConnected = IsConnected;
        Close();
        isOffline = false;
        if (wasConnected)
            Raise(listener => listener.OnConnectionLost());
        else
            Raise(listener => listener.OnConnectFailed());
        Raise(listener => listener.OnDisconnected());
    }

    void Raise(Action<RoomBehaviour> hook)
    {
        listeners.RemoveAll(listener => listener.IsDestroyed);
        foreach (var listener in listeners.ToArray())
        {
            if (listener.Object is { ActiveInScene: true })
                app.Guard(() => hook(listener));
        }
    }
}
