using Durnax.Services.Backend;

namespace Durnax.Server.Guild;

/// <summary>The answers of guild requests that say no more than whether they were done.</summary>
static class GuildAnswers
{
    public static ScriptData Refused => GuildVerdict.Refused;

    public static ScriptData Succeeded => GuildVerdict.Succeeded;
}
