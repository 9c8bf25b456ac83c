using System.Security.Cryptography;
using System.Text;
using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms.Hub;

/// <summary>The hub's record of one room.</summary>
sealed class HubRoom(string gameVersion, string name, RoomSettings settings)
{
    /// <summary>A networked object: whose it is, and the message that makes it on a joiner.</summary>
    public sealed record Creation(int Id, int Owner, byte[] Message);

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
    public HashSet<string> Invited { get; } = [];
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

    public RoomListing Listing => new(Name, Members.Count, Settings.MaxMembers, Settings.IsOpen, Password.Length > 0,
        Properties.Only(key => key != Settings.PasswordKey && Settings.ListedKeys.Contains(key)));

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

    public bool IsMasterKey(string key) => key == Settings.PasswordKey || Settings.MasterKeys.Contains(key);

    public bool ChangesListing(Properties changes) =>
        changes.Any(change => change.Key == Settings.PasswordKey || Settings.ListedKeys.Contains(change.Key));

    public RoomError? RefusalFor(string userId, string password, bool isRejoin)
    {
        var wasMember = PastMembers.Contains(userId);
        if (isRejoin && !wasMember)
            return Expelled.Contains(userId) ? RoomError.Excluded : RoomError.NeverAMember;
        if (!Settings.IsOpen)
            return RoomError.Closed;
        if (!wasMember && !Invited.Contains(userId) && !Accepts(password))
            return RoomError.WrongPassword;
        return IsFull ? RoomError.Full : null;
    }

    public void Add(HubSession session)
    {
        session.Room = this;
        session.Lobby = null;
        session.Number = ++lastNumber;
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

    bool Accepts(string password) => Password.Length == 0
        || CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(Password));
}
