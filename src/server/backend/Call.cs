using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Backend;

/// <summary>One request: who sent it, and its attributes. Reading a missing or mistyped one refuses the request.</summary>
/// <param name="address">Where a post without a session comes from.</param>
/// <param name="done">What the slow work that the handler set aside has given, when it runs again with it.</param>
public sealed class Call(GameServer server, Session? session, ScriptData attributes, string? address = null, object? done = null)
{
    public const int MaxTextLength = 256;

    public Session Session => session ?? throw NotLoggedIn();

    internal Session? SessionOrNone => session;

    /// <summary>The network address that the request comes from; null for a client in the server's own process.</summary>
    public string? Address => session?.Address ?? address;

    /// <summary>The acting player: always the session's, whatever the attributes claim.</summary>
    public string PlayerId => Session.PlayerId ?? throw NotLoggedIn();

    public PlayerRecord Player => server.Players.Find(PlayerId) ?? throw NotLoggedIn();

    public ScriptData Attributes => attributes;

    public int Int(string name, int min = int.MinValue + 1, int max = int.MaxValue) =>
        attributes.GetInt(name) is { } value && value >= min && value <= max ? value : throw Invalid(name);

    /// <summary>A number that cannot be negative.</summary>
    public int Count(string name) => Int(name, min: 0);

    public bool Flag(string name) => Int(name) != 0;

    public string Text(string name) =>
        attributes.GetString(name) is { Length: <= MaxTextLength } text ? text : throw Invalid(name);

    /// <summary>Text that a player typed or that may be missing: cut to length rather than refused.</summary>
    public string LooseText(string name, int maxLength = MaxTextLength) => Cut(attributes.GetString(name) ?? "", maxLength);

    public ScriptData Data(string name) => attributes.GetData(name) ?? throw Invalid(name);

    /// <summary>The same request, with the map <paramref name="name"/> as its attributes.</summary>
    public Call Inside(string name) => new(server, session, Data(name), address, done);

    /// <summary>The slow work that the handler has set aside, for the host to do off the request thread.</summary>
    internal Func<object>? SetAside { get; private set; }

    /// <summary>
    /// Answers with what <paramref name="then"/> makes of the result of <paramref name="slow"/>, which a host with
    /// threads to spare does away from the request thread. The handler then runs again from its start, with that result
    /// in hand, so that it acts on the state of that moment; where it comes back here, <paramref name="then"/> takes it.
    /// </summary>
    /// <param name="slow">Runs on any thread: it may read nothing of the server's.</param>
    public ScriptData After<T>(Func<T> slow, Func<T, ScriptData> then) where T : class
    {
        if (done is T result)
            return then(result);
        if (server.SideWork is null)
            return then(slow());

        SetAside = slow;
        return [];
    }

    /// <summary>This request again, to run once more with what its slow work gave.</summary>
    internal Call With(object result) => new(server, session, attributes, address, result);

    public static BadRequestException Invalid(string name) => new(name, "INVALID");

    public static string Cut(string text, int maxLength) =>
        text.Length <= maxLength ? text : text[..(char.IsHighSurrogate(text[maxLength - 1]) ? maxLength - 1 : maxLength)];

    internal void Demand(Access access)
    {
        if (access == Access.Anyone)
            return;

        var playerId = PlayerId;
        if (access == Access.Player && server.Settings.LocksOut(playerId, server.Now))
            throw new BadRequestException(Refusals.AuthenticationField, "LOCKED_OUT");
    }

    static BadRequestException NotLoggedIn() => new(Refusals.AuthenticationField, "NOTAUTHORIZED");
}

/// <summary>Undoes a request and gives it an error answer. The game disconnects on those: not for ordinary refusals.</summary>
public sealed class BadRequestException(string subject, string reason) : Exception(reason)
{
    public string Subject => subject;
}
