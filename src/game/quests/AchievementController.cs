using Durnax.Rules;

namespace Durnax.Game.Quests;

/// <summary>
/// The achievement screen: six kinds of five steps. The server keeps the running totals and the steps earned; each row
/// shows the next step still to earn.
/// </summary>
public sealed class AchievementController : View
{
    public static AchievementController? instance => Singles.Find<AchievementController>();

    const int PlatformComplete = 100;
    const int StepsPerKind = AchievementRules.StepsPerKind;
    const int Kinds = 6;

    public static readonly IReadOnlyList<int> maxCoinArr = AchievementRules.Coins;
    public static readonly IReadOnlyList<int> maxKillArr = AchievementRules.Kills;
    public static readonly IReadOnlyList<int> maxStoneArr = AchievementRules.Stones;
    public static readonly IReadOnlyList<int> maxSurVArr = AchievementRules.Survivals;
    public static readonly IReadOnlyList<int> maxNum1Arr = AchievementRules.FirstPlaces;

    /// <summary>The last number of each row, by row position.</summary>
    public static readonly IReadOnlyList<int> maxItemArray =
        [maxKillArr[^1], maxStoneArr[^1], maxSurVArr[^1], 5, maxNum1Arr[^1], maxCoinArr[^1]];

    /// <summary>By row position: kills, stones, survivor, trophy road, first places, coins.</summary>
    public readonly List<AchievementItem> item =
    [
        new("reaperAchTitle", 5) { maxVarTemp = maxItemArray[0] },
        new("galaxyWitchAchTitle", 10) { maxVarTemp = maxItemArray[1] },
        new("survivorAchTitle", 15) { maxVarTemp = maxItemArray[2] },
        new("roadGloryAchTitle", 25) { maxVarTemp = maxItemArray[3] },
        new("imNumberOneAchTitle", 20) { maxVarTemp = maxItemArray[4] },
        new("coinCollectAchTitle", 0) { maxVarTemp = maxItemArray[5] },
    ];

    /// <summary>The menu's button, shown after every completed load.</summary>
    public Button? achievementBtn { get; private set; }

    /// <summary>On the button while a step waits to be claimed.</summary>
    public Widget newAchievementDot { get; } = AlertDot();

    public Button connectToPlatformBtn { get; private set; } = null!;

    static IQuestsMenu? Menu => IQuestsMenu.Found;

    /// <summary>The menu's start page has made the button that opens the achievements.</summary>
    public void UseButton(Button button) => achievementBtn = button;

    /// <summary>The number that a step needs; the trophy road's are arena bounds.</summary>
    public static int Threshold(int index)
    {
        var (kind, step) = Math.DivRem(Math.Clamp(index, 0, 29), AchievementRules.StepsPerKind);
        return kind switch
        {
            0 => maxCoinArr[step],
            1 => maxKillArr[step],
            2 => maxStoneArr[step],
            3 => maxSurVArr[step],
            4 => maxNum1Arr[step],
            _ => ConfigGame.Current.arenaScore.ElementAtOrDefault(index - 23),
        };
    }

    /// <summary>Each load fills the rows anew.</summary>
    public void BeginLoad()
    {
        foreach (var row in item)
            row.Unfill();
    }

    /// <summary>The load has walked the whole list.</summary>
    public void ShowButton()
    {
        foreach (var row in item)
            row.FinishIfUnfilled();
        if (achievementBtn is { } button)
        {
            button.Active = true;
            if (newAchievementDot.Parent != button)
                button.Append(newAchievementDot);
        }

        newAchievementDot.Active = item.Exists(row => row.IsClaimable);
    }

    /// <summary>A completed load: each row shows its first unearned step.</summary>
    public void ShowSteps(AchievementSteps loaded)
    {
        BeginLoad();
        foreach (var index in loaded.Unearned)
            ShowStep(index, loaded.Counters);
        ShowButton();
    }

    /// <summary>Steps arrive in order and a filled row is skipped, so each row shows its first unearned step.</summary>
    void ShowStep(int index, AchievementTotals counters)
    {
        const int TrophyRoad = 5;
        var family = Math.Min(index / AchievementRules.StepsPerKind, TrophyRoad);
        var step = index - family * AchievementRules.StepsPerKind;
        var (rowIndex, progress, target) = family switch
        {
            0 => (5, counters.Coins, maxCoinArr[step]),
            1 => (0, counters.Kills, maxKillArr[step]),
            2 => (1, counters.Stones, maxStoneArr[step]),
            3 => (2, counters.Survivals, maxSurVArr[step]),
            4 => (4, counters.FirstPlaces, maxNum1Arr[step]),
            _ => (3, (int?)Arenas.ReachedWith(ApplicationUser.Current.Score), step + 1),
        };
        if (item.ElementAtOrDefault(rowIndex) is not { filled: false } row)
            return;

        row.Fill(index, step);
        row.setProgress(progress ?? 0, target);
        row.SetCurPlatformId(index);
    }

    public void Open()
    {
        Active = true;
        Menu?.OnEnablePanel();
    }

    public void Close()
    {
        Active = false;
        Menu?.OnDisablePanel();
    }

    protected override void OnStart() => connectToPlatformBtn.Active = true;

    /// <summary>The steps that the games platform holds, counted by kind under each row's title.</summary>
    public static string DescribePlatformAchievements(ScriptData? entries, IReadOnlyList<AchievementItem> rows)
    {
        var earned = entries?.Where(entry => entry.Key.StartsWith(AchievementItem.PlatformIdPrefix, StringComparison.Ordinal)
                && entries.GetDouble(entry.Key) >= PlatformComplete)
            .Select(entry => VarnTools.ParseNumber(entry.Key[AchievementItem.PlatformIdPrefix.Length..], -1))
            .Where(index => index is >= 0 and < StepsPerKind * Kinds)
            .ToList() ?? [];
        // Steps are earned in order, so the highest one held says how far the row has come.
        var lines = rows.Select(row => (row, steps: earned.Where(row.Holds).Select(index => index % StepsPerKind + 1).DefaultIfEmpty().Max()))
            .Where(kind => kind.steps > 0)
            .Select(kind => $"{LocalizationText.GetText(kind.row.TitleKey)}: {kind.steps}/{StepsPerKind}")
            .ToList();
        return lines.Count > 0 ? string.Join('\n', lines) : LocalizationText.GetText("platformEmpty");
    }

    void ShowPlatformAchievements() => GamesPlatformManager.instance?.ReadAchievements(entries =>
        AccountPopups.Simple(LocalizationText.GetText("platformAchievements"), DescribePlatformAchievements(entries, item), []));

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return Page(Label("achievements"), Close,
            Scroll(Column(gap: 12, item.Select(row => row.Widget))),
            connectToPlatformBtn = Button(
                    "trophy", "platformAchievements", Look.Secondary, ShowPlatformAchievements)
                .Named("platformAchievements").Hidden())
        .OnBackKey(Close);
    }
}
