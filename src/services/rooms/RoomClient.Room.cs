/*
 * Takes the client into a room, keeps the local copy of it current, and takes the client out
 * again. Requests move the status on and are sent at once; the answers come back through Handle
 * into OnEntryFailed, OnEntered, OnLeft or, while the status is InRoom, HandleInRoom. Property
 * changes and scene changes take effect locally first and then reach the others through the hub.
 * The methods share one writer and one reader, so a message must be begun, filled and sent before
 * the next is begun, and fields must be read in wire order.
 */
using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms;

public sealed partial class RoomClient
{
    /// <summary>Own properties written after the request to enter a room left, which it therefore lacks.</summary>
    Properties writtenWhileEntering = new();

    /// <summary>
    /// Set on entry and kept by ForgetRoom, so it outlives both leaving and a lost connection.
    /// </summary>
    string? lastRoomName;
    /// <summary>
    /// The scene last passed to LoadScene. Entry resets it to empty, so that a scene loaded before
    /// the room is not published as the room's.
    /// </summary>
    string loadedScene = "";

    /// <summary>Null outside a room, which includes the result screen and any moment after a lost connection.</summary>
    public Room? Room { get; private set; }

    public bool InRoom => Room is not null;

    /// <summary>
    /// Outside a room an offline client counts as master, and an online one does not.
    /// </summary>
    public bool IsMaster => Room is { } room ? room.Master == Me : isOffline;

    /// <summary>The room's players, oldest first; none outside a room.</summary>
    public IReadOnlyList<RoomMember> Members => Room?.Members ?? [];

    /// <summary>False, and no event, unless the client is ready and outside a room. The same holds for joining.</summary>
    public bool CreateRoom(string name, RoomSettings settings)
    {
        if (!BeginEntry(Message.Create, name))
            return false;

        settings.WriteTo(writer);
        Send();
        return true;
    }

    public bool JoinRoom(string name, string password = "") => Join(name, password, isRejoin: false);

    /// <summary>Joins a room only as someone who has been in it.</summary>
    public bool RejoinRoom(string name) => Join(name, "", isRejoin: true);

    /// <summary>Connects and goes straight back into the last room.</summary>
    public bool ReconnectAndRejoin()
    {
        if (IsConnected || lastRoomName is null)
            return false;

        Connect();
        // Set after Connect, because Connect may call Close, which clears this flag. OnWelcome
        // reads it once the hub answers.
        rejoinsOnWelcome = true;
        return true;
    }

    /// <summary>The room stays readable until the left event.</summary>
    public void LeaveRoom()
    {
        if (status != Status.InRoom)
            return;

        // From here HandleInRoom gets no more messages, though Room stays set until OnLeft.
        status = Status.Leaving;
        writer.Begin(Message.Leave);
        Send();
    }

    /// <summary>The master puts a member out of the room.</summary>
    public void Expel(RoomMember member)
    {
        if (status != Status.InRoom || !IsMaster)
            return;

        writer.Begin(Message.Expel).Write(member.Number);
        Send();
    }

    /// <summary>
    /// Loads a scene unless it is loaded or about to be. When the master does, all members and later joiners follow.
    /// </summary>
    public void LoadScene(string scene)
    {
        if (status == Status.Leaving)
            return;

        if (scene != app.Stage.SceneName && !(scene == loadedScene && app.Stage.IsChangingScene))
            app.Stage.Load(scene);
        // Must precede PublishScene, which reads this field and not the argument.
        loadedScene = scene;
        PublishScene();
    }

    internal void SetProperties(PropertyOwner owner, Properties changes)
    {
        var whose = owner is RoomMember member ? member.Number : Protocol.WholeRoom;
        // The record of a member who has left no longer matches the one the room holds under its
        // number, so a write to it stays local. The status test comes first because Room is null
        // outside a room.
        var isShared = status == Status.InRoom && (owner == Room || owner == Room!.Member(whose));
        if (isShared)
        {
            writer.Begin(Message.Properties).Write(whose).Write(changes);
            Send();
            // The change applies here without waiting for the hub. Until it is confirmed,
            // OnProperties passes others' changes to this owner through WithoutOverwritten.
            owner.AwaitConfirmation(changes);
            ApplyAndAnnounce(owner, changes);
            return;
        }

        owner.Properties.Apply(changes);
        if (status != Status.Entering || owner != Me)
            return;

        // The entry request has already gone out with the older values. A key written twice keeps
        // its last value, and OnEntered sends them all in one message.
        foreach (var (key, value) in changes)
            writtenWhileEntering[key] = value;
    }

    bool Join(string name, string password, bool isRejoin)
    {
        if (!BeginEntry(Message.Join, name))
            return false;

        writer.Write(password).Write(isRejoin);
        Send();
        return true;
    }

    /// <summary>
    /// Leaves the message open: the caller appends the fields of its own kind and then sends it.
    /// </summary>
    bool BeginEntry(Message kind, string name)
    {
        if (status != Status.Ready)
            return false;

        writer.Begin(kind).Write(name).Write(Nickname).Write(Me.Properties);
        status = Status.Entering;
        writtenWhileEntering = new Properties();
        return true;
    }

    void OnEntryFailed(Message kind, RoomError error)
    {
        status = Status.Ready;
        if (kind == Message.Create)
            Raise(listener => listener.OnCreateFailed(error));
        else
            Raise(listener => listener.OnJoinFailed(error));
    }

    void OnEntered()
    {
        var (isCreator, ownNumber) = (reader.ReadBool(), reader.ReadInt());
        var room = new Room(this) { Name = reader.ReadName(), MaxMembers = reader.ReadByte(), Scene = reader.ReadName() };
        room.Properties.Apply(reader.ReadProperties());
        // Me takes the place of the record read for this client, so comparisons with Me hold and
        // its local properties stay as they are.
        room.MemberList.AddRange(reader.ReadList(_ => ReadMember()).Select(member => member.Number == ownNumber ? Me : member));
        // Checked before the state below changes, so Room never becomes one without Me.
        if (!room.Members.Contains(Me))
            throw new MalformedMessageException("The room lacks the member that joined it.");

        ForgetLobby();
        DestroySpawned();
        (Room, status, lastRoomName, loadedScene, Me.Number) = (room, Status.InRoom, room.Name, "", ownNumber);
        if (writtenWhileEntering.Count > 0)
        {
            writer.Begin(Message.Properties).Write(ownNumber).Write(writtenWhileEntering);
            Send();
            Me.AwaitConfirmation(writtenWhileEntering);
        }

        if (isCreator)
            Raise(listener => listener.OnRoomCreated());
        Raise(listener => listener.OnRoomJoined());
        FollowScene(room);
    }

    void OnLeft()
    {
        ForgetRoom();
        status = Status.Ready;
        Raise(listener => listener.OnRoomLeft());
        // A listener may already have asked for another room, which makes the status Entering; the
        // second event is then left out.
        if (status == Status.Ready)
            Raise(listener => listener.OnMasterServerReached());
    }

    void ForgetRoom()
    {
        Room = null;
        Me.ForgetUnconfirmed();
    }

    RoomMember ReadMember()
    {
        var member = new RoomMember(this) { Number = reader.ReadInt(), UserId = reader.ReadName(), Nickname = reader.ReadName() };
        member.Properties.Apply(reader.ReadProperties());
        return member;
    }

    void HandleInRoom(Room room, Message kind)
    {
        switch (kind)
        {
            case Message.State:
                OnState(reader.ReadInt());
                break;
            case Message.Call:
                OnCall(room.Member(reader.ReadInt()));
                break;
            case Message.Properties:
                OnProperties(room, reader.ReadInt(), reader.ReadInt(), reader.ReadProperties());
                break;
            case Message.MemberJoined:
                OnMemberJoined(room, ReadMember());
                break;
            // The guard reads the number from the message, which is harmless to other kinds
            // because it runs only for this one. Me is never removed here; its own leaving goes
            // through OnLeft.
            case Message.MemberLeft when room.Member(reader.ReadInt()) is { IsLocal: false } member:
                OnMemberLeft(room, member);
                break;
            case Message.Spawn:
                OnSpawn(room, reader.ReadInt());
                break;
            case Message.Destroy or Message.DestroyOwned:
                OnDestroy(kind);
                break;
            case Message.Scene:
                // Read only to move past the number that stands before the scene name.
                reader.ReadInt();
                room.Scene = reader.ReadName();
                FollowScene(room);
                break;
        }
    }

    void OnMemberJoined(Room room, RoomMember member)
    {
        room.MemberList.Add(member);
        Raise(listener => listener.OnMemberJoined(member));
    }

    void OnMemberLeft(Room room, RoomMember member)
    {
        // Asked before the removal, after which the room has another master.
        var wasMaster = member.IsMaster;
        room.MemberList.Remove(member);
        if (wasMaster)
        {
            // Does nothing unless this client is the new master. If it had loaded a scene other
            // than the room's, the others now follow it there.
            PublishScene();
            Raise(listener => listener.OnMasterChanged(room.Master));
        }

        Raise(listener => listener.OnMemberLeft(member));
    }

    void OnProperties(Room room, int sender, int whose, Properties changes)
    {
        if ((whose == Protocol.WholeRoom ? room : (PropertyOwner?)room.Member(whose)) is not { } owner)
            return;

        // An own change was applied and announced when it was written, so its return only settles
        // it and raises no second event.
        if (sender == Me.Number)
            owner.Confirm(changes);
        else if (owner.WithoutOverwritten(changes) is { Count: > 0 } standing)
            ApplyAndAnnounce(owner, standing);
    }

    void ApplyAndAnnounce(PropertyOwner owner, Properties changes)
    {
        owner.Properties.Apply(changes);
        if (owner is RoomMember member)
            Raise(listener => listener.OnMemberPropertiesChanged(member, changes));
        else
            Raise(listener => listener.OnRoomPropertiesChanged(changes));
    }

    /// <summary>
    /// With the room at "A", a master loading "B" records and sends "B"; a second call finds both
    /// equal and sends nothing. That also keeps a scene followed from the room from being sent
    /// back.
    /// </summary>
    void PublishScene()
    {
        if (status != Status.InRoom || !IsMaster || loadedScene.Length == 0 || loadedScene == Room!.Scene)
            return;

        Room.Scene = loadedScene;
        writer.Begin(Message.Scene).Write(loadedScene);
        Send();
    }

    void FollowScene(Room room)
    {
        // Entry listeners run before this and may have closed the connection, so the room must
        // still be the current one. A scene that the stage does not have is ignored.
        if (room == Room && app.Stage.HasScene(room.Scene))
            LoadScene(room.Scene);
    }
}
