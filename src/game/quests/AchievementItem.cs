using Durnax.Rules;
using static Durnax.Game.Localisation.LocalizationText;

namespace Durnax.Game.Quests;

/// <summary>One kind of achievement: the next step still to earn, its progress and, once reached, its claim.</summary>
public sealed class AchievementItem(string titleKey, int firstIndex) : View
{
    public const int NotLoaded = -1;
    const int StepsPerKind = AchievementRules.StepsPerKind;
    const int LastStep = StepsPerKind - 1;
    const int TrophyRoadStart = 25;
    const int TrophyRoadArenaOffset = 23;
    const float FillPerFrame = 0.01f;

    // By kind, in the order of the achievements: coins, kills, stones, survival, first places, the trophy road.
    static readonly string[] KindPictures = ["coins-3", "skull", "stone", "shield", "crown", "trophy"];

    static readonly string[] DescriptionKeys =
        ["coinCollectAchDes", "reaperAchIntro", "galaxyWitchAchDes", "survivorAchDes", "imNumberOneDes", "roadGloryAchDes"];

    /// <summary>The games platform's id of each of the thirty achievements.</summary>
    public static readonly IReadOnlyList<string> PlatformIdArr =
        [.. Enumerable.Range(0, 30).Select(index => $"{PlatformIdPrefix}{index}")];

    public const string PlatformIdPrefix = "achievement-";

    /// <summary>The achievement of the step shown; <see cref="NotLoaded"/> until a load names one.</summary>
    public int index { get; private set; } = NotLoaded;

    /// <summary>The first achievement of the row's kind.</summary>
    public int startPos { get; private set; } = firstIndex;

    readonly int kind = firstIndex / StepsPerKind;

    /// <summary>Taken by the current load, which gives each row only the first unearned step it meets.</summary>
    public bool filled { get; private set; }

    /// <summary>The row's last number, shown once every step is earned.</summary>
    public int maxVarTemp { get; init; }

    public string curPlatformId { get; private set; } = "";

    public string TitleKey => titleKey;

    /// <summary>The achievements of the row's kind, whatever step it shows.</summary>
    public bool Holds(int achievement) => achievement / StepsPerKind == kind;

    bool isFinished;
    float targetFill;

    Rating startList = null!;
    ProgressBar curProgress = null!;
    Button Claim_obj = null!;
    Label name_txt = null!;
    Label curExp_txt = null!;
    Label curGem_txt = null!;
    Label contentTxt = null!;
    Label completeTxt = null!;
    Widget rewards = null!;
    Widget finishedMarker = null!;

    static IQuestsMenu? Menu => IQuestsMenu.Found;

    int Step => index - startPos;

    /// <summary>The current load gives the row its first unearned step, <paramref name="step"/> of its kind.</summary>
    public void Fill(int achievement, int step)
    {
        startPos = achievement - step;
        filled = true;
        index = achievement;
    }

    /// <summary>A new load begins, which fills the rows anew.</summary>
    public void Unfill() => filled = false;

    public void setProgress(int min, int max)
    {
        if (Menu is null)
            return;

        if (index is >= TrophyRoadStart and <= TrophyRoadStart + StepsPerKind)
        {
            min = (int)Math.Min(int.MaxValue, ApplicationUser.Current.Score);
            max = ArenaBound(index);
        }

        ShowUnfinished();
        isFinished = false;
        var isReached = min >= max;
        Claim_obj.Active = isReached;
        curProgress.Active = !isReached;
        if (!isReached)
        {
            curProgress.Caption.Text = $"{min}/{max}";
            targetFill = max > 0 ? (float)min / max : 1;
            Run(runProgress(targetFill));
        }

        var shown = index >= TrophyRoadStart ? Arenas.ReachedWith(max) : max;
        SetAchievementInfoLocalization(index, $"{shown}", contentTxt);
        ActiveStart(index);
    }

    public void SetCurPlatformId(int index) => curPlatformId = PlatformIdArr[index];

    public static void SetAchievementInfoLocalization(int achievementIndex, string value, Label introTxt)
    {
        if (achievementIndex > TrophyRoadStart + LastStep)
            return;

        // The noun takes the form of its count; an arena's number counts nothing, and its text has no forms.
        var kind = Math.Max(0, achievementIndex / StepsPerKind);
        var text = long.TryParse(value, out var count) ? GetCountText(DescriptionKeys[kind], count) : GetText(DescriptionKeys[kind]);
        introTxt.Text = text.Replace(TextMarkers.Number, value);
    }

    public void ActiveStart(int toindex)
    {
        var step = toindex - startPos;
        curExp_txt.Text = $"{AchievementRules.StepExperience(step)}";
        curGem_txt.Text = $"{AchievementRules.StepGems}";
        startList.Value = Math.Clamp(step, 0, StepsPerKind);
    }

    public bool IsClaimable => Claim_obj.Active;

    public void PressClaim()
    {
        if (Menu is not { } menu || LoadingPanel.IsShown || index == NotLoaded)
            return;

        LoadingPanel.Show(true);
        var step = Step;
        CustomEventLog.SendLogEventCustom("UnlockAchievement", new() { ["Name:"] = name_txt.Text, ["LV"] = step });
        filled = false;
        DataLayer.Current.UnlockAchievement(index, step);
        if (Outside.Games.IsSignedIn)
            GamesPlatformManager.instance?.UnlockPlatformAchievement(curPlatformId);

        Claim_obj.Active = false;
        curProgress.Value = 0;
        curProgress.Active = true;
        DataLayer.Current.LoadAchievementInfo();
        AchievementController.instance!.newAchievementDot.Active = false;
        startList.Value = step + 1;
        if (step == LastStep)
            ShowFinished(index);
    }

    public IEnumerator<Wait> runProgress(float target)
    {
        while (target - curProgress.Value > 0)
        {
            curProgress.Value += FillPerFrame;
            yield return Wait.Frame;
        }
    }

    /// <summary>Shown: a row that no load has named yet reads as not begun.</summary>
    public void Refresh()
    {
        if (index == NotLoaded && !isFinished)
            ShowNotBegun();
        else if (curProgress.Active)
            Run(runProgress(targetFill));
        filled = false;
    }

    /// <summary>A whole load went by without naming the row: each of its steps is earned.</summary>
    public void FinishIfUnfilled()
    {
        if (filled)
            return;

        index = NotLoaded;
        isFinished = true;
        ShowFinished(startPos);
    }

    protected override void OnEnable() => Refresh();

    protected override Widget Layout() =>
        ListRow(
            Icon(KindPictures[startPos / StepsPerKind], 80).Skinned(Skins.Well).Pad(10),
            Column(gap: 4,
                name_txt = Heading(titleKey).Left(),
                contentTxt = Note().Left(),
                startList = StarRating(0, StepsPerKind, 40).Aligned(Anchor.Left))
                .Grow(),
            rewards = Row(gap: 16,
                Amount("exp").Do(amount => curExp_txt = amount.Label),
                Amount("gem").Do(amount => curGem_txt = amount.Label)),
            Layers(
                    curProgress = Bar(Theme.Blue, 48).Width(320),
                    Claim_obj = Button("claim", Look.Positive, PressClaim).Named("claimAchievement").Hidden(),
                    finishedMarker = Row(gap: 8, Icon("tick", 48), completeTxt = Label("achiComplete").Colored(Theme.Green)).Hidden())
                .Width(320));

    void ShowNotBegun()
    {
        ShowUnfinished();
        var threshold = AchievementController.Threshold(startPos);
        Claim_obj.Active = false;
        curProgress.Active = true;
        curProgress.Value = targetFill = 0;
        curProgress.Caption.Text = $"0/{threshold}";
        var shown = startPos >= TrophyRoadStart ? Arenas.ReachedWith(threshold) : threshold;
        SetAchievementInfoLocalization(startPos, $"{shown}", contentTxt);
        ActiveStart(startPos);
    }

    void ShowUnfinished()
    {
        finishedMarker.Active = false;
        rewards.Active = true;
    }

    /// <summary>The number is the row's last; the kind comes from <paramref name="kindIndex"/>.</summary>
    void ShowFinished(int kindIndex)
    {
        startList.Value = StepsPerKind;
        rewards.Active = false;
        curProgress.Active = false;
        Claim_obj.Active = false;
        finishedMarker.Active = true;
        var number = kindIndex >= TrophyRoadStart ? Arenas.ReachedWith(maxVarTemp) : maxVarTemp;
        SetAchievementInfoLocalization(kindIndex, $"{number}", contentTxt);
        completeTxt.Key = "achiComplete";
    }

    static int ArenaBound(int index) =>
        ConfigGame.Current.arenaScore.ElementAtOrDefault(Math.Min(index, TrophyRoadStart + LastStep) - TrophyRoadArenaOffset);
}
