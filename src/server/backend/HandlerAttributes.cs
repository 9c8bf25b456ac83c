using Durnax.Services.Backend;

namespace Durnax.Server.Backend;

/// <summary>Who may send a request.</summary>
public enum Access
{
    /// <summary>A logged-in player who is neither banned nor kept out by maintenance.</summary>
    Player,

    /// <summary>Any logged-in player, so that a banned one can still appeal.</summary>
    LockedOutPlayer,

    Anyone,
}

/// <summary>Marks the handler of a log event. What it returns is the answer's script data.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class HandlesAttribute(string code, Access access = Access.Player) : Attribute
{
    public string Code => code;

    public Access Access => access;

    /// <summary>
    /// What the request takes of its connection's allowance, in ordinary requests: one that lists a hundred rows or
    /// searches every name is worth several, so that asking for it as often as an ordinary one floods the server.
    /// </summary>
    public int Cost { get; init; } = 1;
}

/// <summary>Marks the handler of one of the protocol's own requests. What it returns is the whole answer.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AnswersAttribute(FrameKind kind, Access access = Access.Player) : Attribute
{
    public FrameKind Kind => kind;

    public Access Access => access;
}

/// <summary>Marks the handler of a post to one of <see cref="WebPaths"/>, which comes without a session.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ServesAttribute(string path) : Attribute
{
    public string Path => path;
}
