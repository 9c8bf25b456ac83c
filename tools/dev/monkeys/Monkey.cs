using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Menu;
using Durnax.Server.Settings;

namespace Durnax.Dev.Monkeys;

/// <summary>
/// Plays at random, in rounds: it romps for a while and suffers mishaps, then must find the start page again, where its
/// belongings are audited.
/// </summary>
public sealed partial class Monkey(Driver player)
{
    const float ShortestRomp = 15;
    const float LongestRomp = 90;

    /// <summary>Time to sit out a whole match, and the screens after it.</summary>
    const float SecondsToGetHome = 420;

    /// <summary>Time for answers to come in and for earnings to be counted up.</summary>
    const float SecondsToSettle = 3;
    const int TrailLength = 16;

    static readonly IReadOnlyList<float> AnswerDelays = [0, 0.1f, 0.5f, 2];

    readonly RandomSource dice = new(player.World.Options.Seed);
    readonly DateTimeOffset start = player.World.Clock.GetUtcNow();
    readonly Queue<string> trail = [];
    readonly OrderedDictionary<string, string> faults = [];
    Holdings lastAudited = new();
    TimeSpan skipped;

    /// <summary>Each fault once, with the deeds that led up to it.</summary>
    public IReadOnlyList<string> Faults => faults.Values;

    public SortedSet<string> Screens { get; } = [];

    /// <summary>How often it did each kind of thing.</summary>
    public SortedDictionary<string, int> Deeds { get; } = [];

    World World => player.World;

    double Seconds => (World.Clock.GetUtcNow() - start - skipped).TotalSeconds;

    /// <summary>
    /// On the start page, with its play button and settings in reach: a guide may lift the play button over its shade.
    /// The controls are sought by name alone, since a text that holds the word, such as a name the player chose
    /// ("Player1"), shows on every page and would take the monkey's errands elsewhere.
    /// </summary>
    public bool IsHome => player.IsRunning && player.Read(() =>
        MainMenu.instance is { IsReady: true } && Reaches("play") && Reaches("settings"));

    static bool Reaches(string control) =>
        Inspector.Widgets().Any(seen => seen.Widget.Name == control && Inspector.ReachablePoint(seen) is not null);

    /// <summary>
    /// Starts a game for the account on a server that offers something on every page, and a monkey to play it. A player
    /// past the lessons has quests under way too; a new one earns its own.
    /// </summary>
    public static Monkey In(World world, Account account)
    {
        Furnish(world);
        return new Monkey(world.Start(account.Name == Account.New.Name ? account : account.WithQuestsUnderway()));
    }

    // Guilds to find, apps to promote and offers on the wall, in every country.
    static void Furnish(World world)
    {
        world.SeedGuilds();
        world.SetRemote("tapjoyConfig", """{"tierShow":[1,2,3,4,5]}""");
        world.Server.Core.ChangeSettings(settings =>
        {
            settings.CrossPromotion =
                [new PromotedApp("org.example.bananaclicker", "Banana Clicker", "https://example.org/bananas", "star")];
            settings.OfferWall = new OfferWall([new WallOffer("Peel 40 bananas in Banana Clicker", 30)]);
        });
    }

    public void Play(TimeSpan span)
    {
        while (Seconds < span.TotalSeconds)
        {
            Romp(dice.Range(ShortestRomp, LongestRomp));
            var isHome = GoHome();
            if (isHome)
                AuditCompanions();
            DismissCompanions();
            if (!isHome)
                continue;

            Audit();
            if (IsHome)
                RunErrand();
        }
    }

    /// <summary>What must hold at any moment.</summary>
    public void Check()
    {
        foreach (var error in World.TakeErrors())
            Fault(error.ToString());
        if (player.IsRunning)
            CheckBalances(Holdings.Of(player), "The game");
    }

    /// <summary>What must hold on the start page, once all answers are in.</summary>
    public void Audit()
    {
        Note("audit");
        var held = Holdings.Of(player);
        foreach (var item in held.LossesSince(lastAudited))
            Fault($"The player has lost {item}", $"{lastAudited[item]} to {held[item]}");

        lastAudited = held;
        if (Holdings.OnServer(player) is { } stored)
        {
            CheckBalances(stored, "The server");
            Compare(held, stored, "The game and the server");
        }
        else if (OneIn(2))
        {
            Restart();
            player.Until(() => MainMenu.instance is { IsReady: true }, "the guest's menu is back");
            Compare(held, Holdings.Of(player), "The game and its next start");
        }
    }

    /// <summary>The others' records too, which a shared match, a friendship or the guild's dealings may have changed.</summary>
    void AuditCompanions()
    {
        foreach (var companion in companions.Where(each => each.IsRunning))
        {
            if (Holdings.OnServer(companion) is not { } stored)
                continue;

            Note("companion audit");
            var held = Holdings.Of(companion);
            CheckBalances(held, "A companion's game");
            CheckBalances(stored, "The server");
            Compare(held, stored, "A companion's game and the server");
        }
    }

    void Romp(float seconds)
    {
        World.Line.Delay = TimeSpan.FromSeconds(dice.Pick(AnswerDelays));
        for (var end = Seconds + seconds; Seconds < end;)
        {
            RiskMishap();
            Act(isHomesick: false);
        }

        EndOutage();
    }

    bool GoHome()
    {
        for (var end = Seconds + SecondsToGetHome; Seconds < end;)
        {
            if (IsHome && StaysHome())
                return true;
            Act(isHomesick: true);
        }

        Fault($"A dead end in {player.Scene}", player.Screen);
        Restart();
        return false;
    }

    bool StaysHome()
    {
        World.Line.Delay = TimeSpan.Zero;
        World.Wait(SecondsToSettle);
        return IsHome;
    }

    void Act(bool isHomesick)
    {
        if (!player.IsRunning)
            Restart();

        if (IsInLesson)
            Learn(isHomesick);
        else if (IsInBattle)
            Fight(isHomesick);
        else
            Browse(isHomesick);
        Check();
    }

    void CheckBalances(Holdings holdings, string holder)
    {
        foreach (var (item, amount) in holdings.Debts)
            Fault($"{holder} holds a negative amount of {item}", $"{amount}");
    }

    void Compare(Holdings held, Holdings stored, string holders)
    {
        foreach (var item in held.Differences(stored))
            Fault($"{holders} differ in {item}", $"{held[item]} against {stored[item]}");
    }

    void Fault(string what, string details = "")
    {
        if (faults.TryAdd(what, $"{what}\n{details}\nat {Seconds:0.0} s, after: {string.Join(", ", trail)}"))
            player.App.Log.Info($"Monkey finds: {what}");
    }

    void Note(string deed, object? details = null)
    {
        Deeds[deed] = Deeds.GetValueOrDefault(deed) + 1;
        var line = $"{deed} {details}".TrimEnd();
        player.App.Log.Info($"Monkey at {Seconds:0.00} s: {line}");
        trail.Enqueue(line);
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }

    bool OneIn(int cases) => dice.Range(0, cases) == 0;
}
