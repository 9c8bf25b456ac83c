using Durnax.Rules;

namespace Durnax.Game.Match.Weapons;

/// <summary>
/// The tank records of this app by id: the built-in ones, and any that content adds after them. They are the looks that
/// art asks for, which the game hands each app as it makes it.
/// </summary>
sealed partial class TankRecords : ITankLooks
{
    /// <summary>What a stand-in for an unknown tank reaches.</summary>
    const float StandInRange = 10;

    readonly List<TankRecord> all = [.. BuiltIn];
    readonly Dictionary<string, TankRecord> byId = BuiltIn.ToDictionary(record => record.Id);

    public static TankRecords Current => App.Current.Get<TankRecords>();

    /// <summary>The built-in tanks that have a model of their own, in the order of their ids.</summary>
    public static IEnumerable<string> Modelled =>
        BuiltIn.Where(record => record.Design is not null).Select(record => record.Id).Order(StringComparer.Ordinal);

    IEnumerable<string> ITankLooks.Modelled => Modelled;

    /// <summary>In the order in which they were added.</summary>
    public IReadOnlyList<TankRecord> All => all;

    public void Add(TankRecord record)
    {
        if (!byId.TryAdd(record.Id, record))
            throw new ArgumentException($"There is a tank record {record.Id} already.", nameof(record));

        all.Add(record);
    }

    public TankRecord? Find(string? tankId) => tankId is null ? null : byId.GetValueOrDefault(tankId);

    /// <summary>
    /// The record of a tank, or a stand-in for one that a newer peer or configuration knows and this game does not: it
    /// looks like the first of its family and fires plain bullets.
    /// </summary>
    public static TankRecord Of(string? tankId) => Current.RecordOf(tankId);

    /// <summary>A tank's own design, or the first of its family's, or else the very first.</summary>
    public TankDesign DesignOf(string tankId) =>
        Find(tankId)?.Design ?? Find($"{tankId.FirstOrDefault()}a")?.Design ?? byId[TankIds.LawWhisper].Design!;

    public BulletLook ShotsOf(string? tankId) => RecordOf(tankId).Look;

    /// <summary>The ids that bots may drive, each as often as its weight says, in the order of the records.</summary>
    public IReadOnlyList<string> BotWeighted() =>
        [.. all.SelectMany(record => Enumerable.Repeat(record.Id, record.Bots.Weight))];

    /// <summary>The ids in the order in which trophies bring them into the bots' draw.</summary>
    public IReadOnlyList<string> BotDebuts() =>
        [.. all.Where(record => record.Bots.Debut is not null).OrderBy(record => record.Bots.Debut).Select(record => record.Id)];

    TankRecord RecordOf(string? tankId) => Find(tankId) ?? StandIn(tankId ?? "");

    TankRecord StandIn(string tankId) => byId[TankIds.LawWhisper] with
    {
        Id = tankId,
        Design = DesignOf(tankId),
        Shots = ShotPattern.Unknown,
        Range = StandInRange,
        Volley = null,
        Bots = TankBotDraw.Never,
    };
}
