using System.Security.Cryptography;
using System.Text;
using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms.Hub;

/// <summary>The hub's record of one room.</summary>
sealed class HubRoom(string gameVersion, string name, RoomSettings settings)
{
    /// <summary>A networked object: whose it is, the user who made it, and the message that makes it on a joiner.</summary>
    public sealed record Creation(int Id, int Owner, string Maker, byte[] Message);

    // Each member has its share of the room's objects and keys, and the master a share that nobody else can take: a
    // member who fills its own share is refused, and nobody else is dropped for it.

    /// <summary>What a room holds for its joiners: each creation is replayed to each of them.</summary>
    const int MostCreations = 256;

    /// <summary>The room's own objects, which the master makes: bots, the stone, whatever a match holds.</summary>
    const int MostRoomCreations = 128;

    /// <summary>A player's own objects, however often it comes back: a player has its tank.</summary>
    const int MostCreationsPerPlayer = 16;

    /// <summary>Keys of each table that only the master may add, beyond what the others fill.</summary>
    const int KeysKeptForMaster = 16;

    /// <summary>Keys that one member other than the master may add to the room's own properties.</summary>
    const int MostRoomKeysPerMember = 8;

    /// <summary>Even an "unlimited" room must fit its members into one message.</summary>
    const int MostMembers = 32;

    /// <summary>What a member who is not the master reads in place of the password: only that there is one.</summary>
    const string HiddenPassword = "\u2022\u2022\u2022\u2022";

    int lastNumber;

    public string GameVersion { get; } = gameVersion;
    public string Name { get; } = name;
    public RoomSettings Settings { get; } = settings;
    public Properties Properties => Settings.Properties;
    public string Scene { get; set; } = "";

    /// <summary>Oldest first, so the first is the master.</summary>
    public List<HubSession> Members { get; } = [];

    public List<Creation> Creations { get; } = [];

    /// <summary>The room's keys that members other than the master added, and by whom.</summary>
    readonly Dictionary<string, int> keysAddedBy = [];

    /// <summary>Whom an invitation lets in without the password, and until when by the hub's clock.</summary>
    public Dictionary<string, double> Invited { get; } = [];
    public HashSet<string> PastMembers { get; } = [];
    public HashSet<string> Expelled { get; } = [];

    public HubSession Master => Members[0];

    /// <summary>The room's latest match, which those who join it before its end are in too.</summary>
    public PlayedMatch? Match { get; set; }

    /// <summary>
    /// Held to change who is in the room and to relay its traffic, which goes out under this lock alone; so rooms relay
    /// side by side, and a member hears nothing of the room before it hears that it has entered.
    /// </summary>
    public Lock Traffic { get; } = new();

    public WireReader TrafficReader { get; } = new();
    public WireWriter TrafficWriter { get; } = new();

    /// <summary>The network host of the room's creator, whose rooms are counted against it while they stand.</summary>
    public string? CreatorAddress { get; init; }

    /// <summary>When the lobby last heard of the room, by the hub's clock; and whether news of it waits for its turn.</summary>
    public double ListedAt { get; set; } = double.NegativeInfinity;

    public bool IsListingDue { get; set; }

    public RoomListing Listing => new(Name, Members.Count, Settings.MaxMembers, Settings.IsOpen, Password.Length > 0,
        RoomListing.Bounded(Properties.Only(key => key != Settings.PasswordKey && Settings.ListedKeys.Contains(key))));

    string Password => Settings.PasswordKey is { } key ? Properties.GetText(key) : "";

    /// <summary>The password is the master's alone to read: a guest let in without it, by invitation, must not learn it.</summary>
    public bool HidesFrom(HubSession member, Properties properties) =>
        member != Master && Settings.PasswordKey is { } key && properties.GetText(key).Length > 0;

    /// <summary>The properties as <paramref name="member"/> may see them.</summary>
    public Properties ShownTo(HubSession member, Properties properties) =>
        HidesFrom(member, properties) ? WithoutPassword(properties) : properties;

    public Properties WithoutPassword(Properties properties)
    {
        var shown = properties.Only(_ => true);
        shown[Settings.PasswordKey!] = HiddenPassword;
        return shown;
    }

    bool IsFull => Members.Count >= (Settings.MaxMembers == RoomSettings.Unlimited ? MostMembers : Settings.MaxMembers);

    public bool IsListedFor(HubSession session) =>
        Settings.IsVisible && session.Lobby == Settings.Lobby && session.GameVersion == GameVersion;

    /// <summary>
    /// The master writes anything; the others write the room's properties and their own, but none of the master's keys.
    /// A guest let in by invitation must not change the password that keeps others out.
    /// </summary>
    public bool MayWrite(HubSession writer, int whose, string key) =>
        writer == Master
        || (!IsMasterKey(key) && (whose == Protocol.WholeRoom || whose == writer.Number));

    public bool HasRoomFor(Creation creation)
    {
        if (Creations.Count >= MostCreations)
            return false;
        if (creation.Owner == Protocol.WholeRoom)
            return Creations.Count(made => made.Owner == Protocol.WholeRoom) < MostRoomCreations;

        var (players, own) = (0, 0);
        foreach (var made in Creations)
        {
            if (made.Owner == Protocol.WholeRoom)
                continue;

            players++;
            if (made.Maker == creation.Maker)
                own++;
        }

        return own < MostCreationsPerPlayer && players < MostCreations - MostRoomCreations;
    }

    /// <summary>Whether the writer may add so many keys to a table of the room: the room's own or a member's.</summary>
    public bool HasRoomFor(HubSession writer, int whose, Properties table, int added)
    {
        if (writer == Master)
            return table.Count + added <= Protocol.MaxProperties;
        if (table.Count + added > Protocol.MaxProperties - KeysKeptForMaster)
            return false;
        return whose != Protocol.WholeRoom || keysAddedBy.Values.Count(adder => adder == writer.Number) + added <= MostRoomKeysPerMember;
    }

    /// <summary>Notes who adds and removes the room's keys, before the changes apply.</summary>
    public void NoteKeys(HubSession writer, Properties changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null)
                keysAddedBy.Remove(key);
            else if (writer != Master && !Properties.Has(key))
                keysAddedBy[key] = writer.Number;
        }
    }

    public bool IsMasterKey(string key) => key == Settings.PasswordKey || Settings.MasterKeys.Contains(key);

    public bool ChangesListing(Properties changes) =>
        changes.Any(change => change.Key == Settings.PasswordKey || Settings.ListedKeys.Contains(change.Key));

    /// <param name="guesses">Where wrong passwords are counted; one that comes while its joiner waits is not checked.</param>
    public RoomError? RefusalFor(HubSession joiner, string password, bool isRejoin, PasswordGuesses guesses, double now)
    {
        var wasMember = PastMembers.Contains(joiner.UserId);
        if (isRejoin && !wasMember)
            return Expelled.Contains(joiner.UserId) ? RoomError.Excluded : RoomError.NeverAMember;
        if (!Settings.IsOpen)
            return RoomError.Closed;
        if (!wasMember && !IsInvited(joiner.UserId, now) && Password.Length > 0)
        {
            if (guesses.MustWait(joiner.UserId, joiner.Peer.Address, now))
                return RoomError.WrongPassword;
            if (!Accepts(password))
            {
                guesses.CountWrong(joiner.UserId, joiner.Peer.Address, now);
                return RoomError.WrongPassword;
            }

            guesses.CountRight(joiner.UserId);
        }

        return IsFull ? RoomError.Full : null;
    }

    /// <summary>Lets a guest in without the password for as long as the invitation shows on the guest's screen.</summary>
    public void Invite(string guestId, double now, double seconds)
    {
        foreach (var (expired, _) in Invited.Where(invitation => invitation.Value <= now).ToList())
            Invited.Remove(expired);
        Invited[guestId] = now + seconds;
    }

    bool IsInvited(string userId, double now) => Invited.TryGetValue(userId, out var until) && until > now;

    public void Add(HubSession session)
    {
        session.Room = this;
        session.Lobby = null;
        session.Number = ++lastNumber;
        session.Asked.Clear();
        session.Owed.Clear();
        Members.Add(session);
        Invited.Remove(session.UserId);
    }

    public HubSession? Member(int number)
    {
        foreach (var member in Members)
        {
            if (member.Number == number)
                return member;
        }

        return null;
    }

    public void Broadcast(WireWriter message, HubSession? except = null, Delivery delivery = Delivery.Reliable)
    {
        foreach (var member in Members)
        {
            if (member != except)
                member.Send(message, delivery);
        }
    }

    bool Accepts(string password) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(Password));
}
