using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Backend;

/// <summary>One request: who sent it, and its attributes. Reading a missing or mistyped one refuses the request.</summary>
public sealed class Call(GameServer server, Session? session, ScriptData attributes)
{
    public const int MaxTextLength = 256;

    public Session Session => session ?? throw NotLoggedIn();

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
    public Call Inside(string name) => new(server, session, Data(name));

    public static BadRequestException Invalid(string name) => new(name, "INVALID");

    public static string Cut(string text, int maxLength) =>
        text.Length <= maxLength ? text : text[..(char.IsHighSurrogate(text[maxLength - 1]) ? maxLength - 1 : maxLength)];

    internal void Demand(Access access)
    {
        if (access == Access.Anyone)
            return;

        var playerId = PlayerId;
        if (access == Access.Player && server.Settings.LocksOut(playerId, server.Now))
            throw new BadRequestException("authentication", "LOCKED_OUT");
    }

    static BadRequestException NotLoggedIn() => new("authentication", "NOTAUTHORIZED");
}

/// <summary>Undoes a request and gives it an error answer. The game disconnects on those: not for ordinary refusals.</summary>
public sealed class BadRequestException(string subject, string reason) : Exception(reason)
{
    public string Subject => subject;
}
