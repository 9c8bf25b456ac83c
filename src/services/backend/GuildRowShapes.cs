namespace Durnax.Services.Backend;

/// <summary>
/// A member's trophies and the guild's, which are its members' summed, as a notice of the member's row carries them
/// after a match changed them.
/// </summary>
public readonly record struct MemberRowTrophies(int? Member, int? Guild) : IScriptShape<MemberRowTrophies>
{
    internal const string MemberKey = "trophy";
    internal const string GuildKey = "guildTrophy";

    public static MemberRowTrophies From(ScriptData data) => new(data.GetInt(MemberKey), data.GetInt(GuildKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(MemberKey, Member);
        data.Include(GuildKey, Guild);
    }
}
