/*
 * Loads the game's assemblies and checks the names of their types, members and parameters by
 * reflection, then walks the source tree for files and folders. Two predicates decide: IsMisspelt
 * looks up the words of a name among known misspellings, and IsMisnamed adds stricter rules for
 * types and files on top of it. The tests collect offenders and assert that there are none, so a
 * failure prints the names to change. Two theories pin the predicates with sample names.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Durnax.Tests.Game.House;

/// <summary>
/// A type and a file are named for what they do here: never for an outside service that they stand in for, spelt
/// right, upper-case, and with no version that nothing sits beside; a member and a parameter are spelt right and say
/// their words whole. Only the wire keeps its first names, and it keeps them in strings.
/// </summary>
public sealed partial class NameTests
{
    /// <summary>Services that the game does not use, and the short forms by which the code once named them.</summary>
    static readonly Regex Outside = OutsideWords();

    /// <summary>Misspellings that the code once carried, as words of a name.</summary>
    static readonly HashSet<string> Misspelt = new(StringComparer.OrdinalIgnoreCase)
    {
        "Joysitck", "Skick", "Bat", "Socia", "Poup", "Righ", "Aler", "Ultility", "Infomation", "Anoucement", "Recoder",
        "Purcahsed", "Enviroment", "Controler", "Tand", "Wit", "Tex", "Cic", "Firebae", "Actived", "Swith", "Notifycation",
        "Fisnish", "Conver", "Milisecond", "Procressing", "Sever", "Achie", "Enoug", "Curren", "Recieved", "Defaul",
        "Acceipt", "Accurary", "Achi", "Amound", "Amoutn", "Annouce", "Anooucement", "Appereance", "Arleft", "Avaialbe",
        "Batle", "Cancle", "Canres", "Catusl", "Charse", "Checkis", "Chect", "Clame", "Conten", "Contry", "Countdownt",
        "Crete", "Croll", "Ctive", "Dailog", "Dame", "Dameget", "Damge", "Deactive", "Deathmath", "Decribe",
        "Descrease", "Descript", "Detai", "Disabl", "Duce", "Gemt", "Getkame", "Giftcod", "Globa", "Hidegalaxymsg",
        "Iinvite", "Imageo", "Increse", "Infor", "Initializaion", "Instagam", "Intersitial", "Ising", "Leftt", "Limt",
        "Localtion", "Localziation", "Looby", "Lvto", "Maching", "Mantenance", "Minium", "Minow", "Needest", "Nofi",
        "Nofity", "Notity", "Objct", "Oject", "Pand", "Phie", "Plete", "Postion", "Prmotion", "Probility", "Procees",
        "Procress", "Ramdom", "Ratin", "Recomend", "Repawn", "Reson", "Revious", "Rocress", "Sdisplay", "Sendding",
        "Sensivity", "Skil", "Skipppppp", "Sned", "Styple", "Taret", "Teamate", "Tien", "Toolstip", "Transfrom",
        "Transfs", "Tunr", "Unock", "Upgarade", "Upgarde", "Uu", "Validing", "Verson", "Wolrd",
    };

    /// <summary>Short forms that hide inside a word, where the words of a name cannot find them.</summary>
    static readonly string[] ShortForms = ["LBitem", "lbItem"];

    static readonly string[] Assemblies =
        ["Durnax.Engine", "Durnax.Services", "Durnax.Rules", "Durnax.Game", "Durnax.Server", "Durnax.Desktop"];

    [Fact]
    public void No_type_is_misnamed()
    {
        // Reflection appends a backtick and the arity to a generic type's name; cutting there
        // leaves the name as the source spells it.
        var types = Assemblies.SelectMany(name => Assembly.Load(name).GetTypes())
            .Where(type => !IsGenerated(type))
            .Select(type => type.Name.Split('`')[0]);

        Assert.Empty(types.Where(IsMisnamed).Distinct().Order());
    }

    [Fact]
    public void No_member_or_parameter_is_misspelt()
    {
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
            | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var types = Assemblies.SelectMany(name => Assembly.Load(name).GetTypes()).Where(type => !IsGenerated(type));
        // Accessors and backing fields of auto-properties drop out here, while the property itself
        // is still checked. Native imports drop out together with their parameters, because the
        // parameters are read from this filtered list.
        var members = types.SelectMany(type => type.GetMembers(Declared))
            .Where(member => !member.IsDefined(typeof(CompilerGeneratedAttribute)) && !member.Name.Contains('<'))
            .Where(member => member is not MethodInfo { Attributes: var flags } || !flags.HasFlag(MethodAttributes.PinvokeImpl));
        var parameters = members.OfType<MethodBase>().SelectMany(method => method.GetParameters())
            .Select(parameter => parameter.Name ?? "");
        // An explicit interface implementation is named with its interface in front, as in
        // Ns.IShape.Draw, so the last part, Draw, is what gets judged.
        var names = members.Select(member => member.Name.Split('.')[^1]).Concat(parameters);

        Assert.Empty(names.Where(IsMisspelt).Distinct().Order());
    }

    /// <summary>
    /// "Mine" says that this client drives a thing in the room: a tank, or the replica under it. What the player owns,
    /// a tank's type or a skin, or a chat line that the player sent, is named otherwise.
    /// </summary>
    [Fact]
    public void Only_what_this_client_drives_is_named_mine()
    {
        var drivenKinds = new[] { typeof(Durnax.Game.Match.Tank.TankBase), typeof(Durnax.Services.Rooms.Replica) };
        // A subclass of either kind may declare isMine as well, but a parameter of that name fails
        // wherever it stands.
        var mine = DeclaredNames()
            .Where(named => named.Name.Equals("isMine", StringComparison.OrdinalIgnoreCase))
            .Where(named => named.IsParameter || !drivenKinds.Any(kind => kind.IsAssignableFrom(named.Type)))
            .Select(named => named.Place).Distinct().Order().ToList();

        Assert.True(mine.Count == 0, $"Named mine: {string.Join(", ", mine)}");
    }

    /// <summary>Every member and parameter that the code declares, with the type that declares it.</summary>
    static IEnumerable<(Type Type, string Name, bool IsParameter, string Place)> DeclaredNames()
    {
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
            | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var types = Assemblies.SelectMany(name => Assembly.Load(name).GetTypes()).Where(type => !IsGenerated(type));
        foreach (var type in types)
        {
            var members = type.GetMembers(Declared)
                .Where(member => !member.IsDefined(typeof(CompilerGeneratedAttribute)) && !member.Name.Contains('<'));
            foreach (var member in members)
            {
                var name = member.Name.Split('.')[^1];
                yield return (type, name, false, $"{type.FullName}.{name}");
                if (member is MethodBase method)
                {
                    foreach (var parameter in method.GetParameters())
                        yield return (type, parameter.Name ?? "", true, $"{type.FullName}.{name}({parameter.Name})");
                }
            }
        }
    }

    [Fact]
    public void No_file_or_folder_under_src_is_misnamed()
    {
        var src = Directory.GetParent(FieldWriters.GameSource())!.FullName;
        // Paths are made relative first, so that a folder called bin or obj above src cannot
        // exclude the whole tree. The name judged ends at the first dot. A folder in nothing but
        // lower-case letters passes, whereas hud2 has a digit and fails for its lower-case start.
        var names = Directory.EnumerateFileSystemEntries(src, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(src, path))
            .Where(path => !path.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .Where(path => Path.GetFileName(path).Split('.')[0] is var name && IsMisnamed(name)
                && !(Directory.Exists(Path.Combine(src, path)) && name.All(char.IsLower)));

        Assert.Empty(names.Order());
    }

    /// <summary>
    /// The passing samples are near misses: Punch has no capital after Pun, Community holds unity
    /// in lower case, and Vector2 has other letters between its V and the digit.
    /// </summary>
    [Theory]
    [InlineData("BackendSession", false)]
    [InlineData("Community", false)]
    [InlineData("Punch", false)]
    [InlineData("GuildGameSpark", true)]
    [InlineData("FBshare", true)]
    [InlineData("GSDataHelpers", true)]
    [InlineData("PunTakeHit", true)]
    [InlineData("UnityAdController", true)]
    [InlineData("SociaManager", true)]
    [InlineData("PopupUnlockTandAndSkinSuccess", true)]
    [InlineData("adsManager", true)]
    [InlineData("TutorialVer2Controller", true)]
    [InlineData("GearUpControllerV2", true)]
    [InlineData("LBitem", true)]
    [InlineData("AchieController", true)]
    [InlineData("Vector2", false)]
    public void The_rule_tells_names_apart(string name, bool misnamed) => Assert.Equal(misnamed, IsMisnamed(name));

    /// <summary>
    /// The word several is compared whole, so the listed Sever does not hit it, and Infomations is
    /// found by dropping its s.
    /// </summary>
    [Theory]
    [InlineData("frameActivated", false)]
    [InlineData("several", false)]
    [InlineData("PushGloryToServer", false)]
    [InlineData("frameActived", true)]
    [InlineData("isFisnishInit", true)]
    [InlineData("PushGloryToSever", true)]
    [InlineData("ConverToList", true)]
    [InlineData("LBitem", true)]
    [InlineData("achieController", true)]
    [InlineData("skillInfomations", true)]
    public void The_rule_tells_member_names_apart(string name, bool misspelt) => Assert.Equal(misspelt, IsMisspelt(name));

    /// <summary>
    /// Words are compared without regard to case, first as they stand and then without one final s.
    /// LBitem shows why ShortForms is needed: it splits into L and Bitem, neither of which is
    /// listed, so the substring test has to find it.
    /// </summary>
    static bool IsMisspelt(string name) =>
        ShortForms.Any(form => name.Contains(form, StringComparison.Ordinal))
        || Words().Matches(name).Select(word => word.Value)
            .Any(word => Misspelt.Contains(word) || (word.EndsWith('s') && Misspelt.Contains(word[..^1])));

    /// <summary>
    /// Needs a name of at least one character, since it reads name[0]. The outside words, the
    /// capital and the version apply to types and files; members go through IsMisspelt alone.
    /// </summary>
    static bool IsMisnamed(string name) =>
        Outside.IsMatch(name)
        || IsMisspelt(name)
        || char.IsLower(name[0])
        || VersionSuffix().IsMatch(name);

    /// <summary>
    /// Climbs through the declaring types, because a type nested in a generated one need not carry
    /// a mark of its own. A top-level type has a null DeclaringType, which ends the climb with
    /// false.
    /// </summary>
    static bool IsGenerated(Type? type) =>
        type is not null && (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.Contains('<') || IsGenerated(type.DeclaringType));

    /// <summary>
    /// The group at the front ignores case and the rest does not. GSDataHelpers matches because a
    /// capital follows GS; a small letter there would prevent it.
    /// </summary>
    [GeneratedRegex("(?i:gamespark|firebase|photon|fabric|tapjoy|admob|facebook|google|youtube)|Unity(?![a-z])|FB|GS(?![a-z])|^Pun[A-Z]")]
    private static partial Regex OutsideWords();

    /// <summary>
    /// The first branch takes a run of capitals but gives the last one back when a small letter
    /// follows, so HTTPServer yields HTTP and Server. Digits form a word of their own.
    /// </summary>
    [GeneratedRegex("[A-Z]+(?![a-z])|[A-Z]?[a-z]+|[0-9]+")]
    private static partial Regex Words();

    /// <summary>
    /// Finds V2 at the end of a name and Ver2 before a capital, but passes over V2x.
    /// </summary>
    [GeneratedRegex("(Ver|V)[0-9]+(?![a-z])")]
    private static partial Regex VersionSuffix();
}
