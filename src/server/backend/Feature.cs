using Durnax.Server.Content;
using Durnax.Server.Players;
using Durnax.Server.Settings;
using Durnax.Server.Storage;
using Durnax.Services.Backend;
using Microsoft.Extensions.Logging;

namespace Durnax.Server.Backend;

/// <summary>One area of the server's rules. Every subclass is found and created at start; nothing registers it.</summary>
/// <remarks>
/// A handler is a method that takes a <see cref="Call"/>, returns <see cref="ScriptData"/> or nothing, and is marked
/// <see cref="HandlesAttribute"/>. It runs in a transaction, and the records that it changed are saved after it.
/// </remarks>
public abstract class Feature
{
    /// <summary>A client's clock runs in whole seconds and may be a little ahead of ours.</summary>
    protected const long ClockSlack = 5 * Duration.Second;

    protected internal GameServer Server { get; internal set; } = null!;

    protected Database Database => Server.Database;

    protected PlayerStore Players => Server.Players;

    protected SessionTable Sessions => Server.Sessions;

    protected GameContent Content => Server.Content;

    protected ServerSettings Settings => Server.Settings;

    protected Random Random => Server.Random;

    protected ILogger Log => Server.Options.Log;

    protected long Now => Server.Now;

    /// <summary>The player has logged in; add this feature's keys to the login answer.</summary>
    protected internal virtual void OnLogin(PlayerRecord player, ScriptData answer)
    {
    }

    protected internal virtual void OnLogout(string playerId)
    {
    }

    protected internal virtual void OnSettingsChanged()
    {
    }

    /// <summary>The server has opened its database; read what this feature keeps in memory.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected static ScriptData Success(int code = 1) => new AnswerOutcome(code).ToScriptData();

    protected static ScriptData ErrorCode(int code) => new RefusalCode(code).ToScriptData();

    protected T Get<T>() where T : Feature => Server.Get<T>();

    protected bool HasPassed(long time) => time <= Now + ClockSlack;

    /// <summary>Pushes a script message; false when the player is not online.</summary>
    protected bool Push(string playerId, string code, ScriptData data, ScriptData? scriptData = null)
    {
        if (Sessions.Find(playerId) is not { } session)
            return false;

        Server.Push(session, FrameKind.ScriptMessage, ScriptData.From(new ScriptMessage(code, data, scriptData)));
        return true;
    }
}

/// <summary>Lengths of server time, in milliseconds.</summary>
public static class Duration
{
    public const long Second = 1000;
    public const long Minute = 60 * Second;
    public const long Hour = 60 * Minute;
    public const long Day = 24 * Hour;
}
