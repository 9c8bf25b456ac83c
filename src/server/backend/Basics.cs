/*
 * Answers small requests from the server's clock and loaded content, keeping no state of its own,
 * and refuses log events that no handler has claimed.
 */
using Durnax.Server.Content;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using Microsoft.Extensions.Logging;

namespace Durnax.Server.Backend;

/// <summary>Ping, server time, remote settings and configuration documents.</summary>
public sealed class Basics : Feature
{
    const int LoggedCodeLength = 64;

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer) =>
        answer.With(new DocumentVersions(Content.Versions));

    [Handles(EventCodes.Ping, Access.Anyone)]
    [Handles(EventCodes.GetServerTime, Access.Anyone)]
    ScriptData TellTime(Call call) => new ServerTime(Now).ToScriptData();

    /// <summary>
    /// Call.Int checks the range before the cast, so 0 or a number above BannedWords is refused as
    /// INVALID and never reaches Content.
    /// </summary>
    [Handles(EventCodes.GetClientConfig)]
    ScriptData GetClientConfig(Call call) =>
        new DocumentAnswer(Content.Document((ConfigDocument)call.Int(DocumentRequest.DocumentKey, 1, (int)ConfigDocument.BannedWords))).ToScriptData();

    [Serves(WebPaths.RemoteSettings)]
    ScriptData GetRemoteSettings(Call call) => Content.ServedSettings;

    /// <summary>Gets the log events that no handler has claimed.</summary>
    [Answers(FrameKind.LogEvent, Access.LockedOutPlayer)]
    ScriptData RefuseUnknownEvent(Call call)
    {
        // A missing code becomes "" and a long one is cut to 64, so either is still logged and
        // then refused below.
        var code = call.LooseText(LogEventRequest.CodeKey, LoggedCodeLength);
        Log.LogWarning("No handler for the event {Code}", string.Concat(code.Where(letter => !char.IsControl(letter))));
        throw new BadRequestException("eventKey", "UNKNOWN");
    }
}
