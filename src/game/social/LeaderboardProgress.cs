using Durnax.Engine.Painting;

namespace Durnax.Game.Social;

/// <summary>
/// The trophy road: a bar of rank stages with the player's marker on the current one. During the day of the daily board
/// it shows how far the trophies moved since the day began, a gain in green and a loss in red.
/// </summary>
public sealed class LeaderboardProgress : View
{
    public static readonly Color Green = Color.Bytes(108, 227, 0, 255);
    public static readonly Color Blue = Color.Bytes(0, 210, 255, 255);
    public static readonly Color Red = Color.Bytes(255, 0, 0, 255);
    public static readonly Color CheckPoint = Color.Hex(0x1EC0D9);
    public static readonly Color PlainRing = Color.Bytes(89, 221, 226, 255);

    /// <summary>A checkpoint not reached yet: the road tints the reached ones.</summary>
    public static readonly Color CheckPointAhead = Color.Hex(0x56638A);

    /// <summary>The trophy checkpoints; stage k spans checkpoints k and k + 1.</summary>
    public readonly List<int> trophyRankLevelLst = [0, 1500, 3000, 4500, 7500, 15000, 50000];

    public readonly List<TrophyStage> increaseBarLst = [];
    public readonly List<TrophyStage> decreaseBarLst = [];
    public readonly List<StageMarker> avatarPointLst = [];
    public readonly List<Image> checkPointRankLst = [];

    Widget progressPanelTrs = null!;

    public static LeaderboardProgress? instance => Singles.Find<LeaderboardProgress>();

    int Trophies => (int)Math.Min(int.MaxValue, ApplicationUser.Current.Score);

    /// <summary>The stages as they are drawn now, for whoever reads the road.</summary>
    public IReadOnlyList<Stage> Stages { get; private set; } = [];

    public void RunWhenDataLoaded()
    {
        CreateListData(progressPanelTrs);
        SetDataProgressValue();
    }

    public void ShowProgressOfLeaderboard(Widget progressPanel)
    {
        CreateListData(progressPanel);
        SetDataProgressValue();
    }

    /// <summary>The index of the stage that holds the value; -1 below the first checkpoint.</summary>
    public int GetNumRankPass(int trophies) => trophyRankLevelLst.Count(checkpoint => checkpoint <= trophies) - 1;

    public float GetCurrentRankProgress(int trophies)
    {
        if (trophies < 0)
            return 0;

        var above = trophyRankLevelLst.FindIndex(checkpoint => checkpoint > trophies);
        if (above <= 0)
            return 0;

        var (low, high) = (trophyRankLevelLst[above - 1], trophyRankLevelLst[above]);
        return (float)(trophies - low) / (high - low);
    }

    /// <summary>The player's trophies less today's board score; without a row on today's board the day moved nothing.</summary>
    public int GetStartDayTrophy() => Trophies - (int)(LeaderboardManager.instance?.myTodayItem?.Score ?? 0);

    public int CheckCurrentTrophyBetter()
    {
        var start = GetStartDayTrophy();
        return Trophies > start ? 1 : Trophies < start ? 2 : 0;
    }

    public bool IsNewDay() => ServerClock.TodayBoardEnds <= ServerClock.Now;

    public void SetDataProgressValue()
    {
        Stages = Draw(Trophies, GetStartDayTrophy(), IsNewDay());
        foreach (var (stage, k) in Stages.Select((stage, k) => (stage, k)))
        {
            if (k >= increaseBarLst.Count)
                break;

            Apply(stage, increaseBarLst[k], decreaseBarLst[k], avatarPointLst[k], checkPointRankLst[k]);
        }
    }

    /// <summary>
    /// The whole road from its three inputs: the trophies, those at the start of the day, and whether the day is over.
    /// </summary>
    public IReadOnlyList<Stage> Draw(int trophies, int startOfDay, bool isDayOver)
    {
        var stages = new Stage[trophyRankLevelLst.Count - 1];
        if (trophies >= trophyRankLevelLst[^1])
            return FillAllProgress(stages);
        if (isDayOver || trophies == startOfDay)
            return SetTodayStartProgress(stages, trophies);

        return trophies > startOfDay
            ? IncreaseRankProgress(stages, trophies, startOfDay)
            : DecreaseRankProgress(stages, trophies, startOfDay);
    }

    /// <summary>Only where the trophies stand, with "0" on the marker.</summary>
    Stage[] SetTodayStartProgress(Stage[] stages, int trophies)
    {
        var (n, f) = (GetNumRankPass(trophies), GetCurrentRankProgress(trophies));
        for (var k = 0; k < stages.Length; k++)
        {
            var fill = k < n ? 1 : k == n ? f : 0;
            stages[k] = k <= n
                ? new Stage(fill, Blue, fill, Blue, CheckPoint, k == n ? new Marker(f, "0", Color.White, PlainRing) : null)
                : new Stage(0, Blue, 0, Blue, null, null);
        }

        return stages;
    }

    /// <summary>The day's start in blue, and the gain beyond it in green up to the trophies.</summary>
    Stage[] IncreaseRankProgress(Stage[] stages, int trophies, int startOfDay)
    {
        var (start, now, marker) = Movement(trophies, startOfDay, "+", Green);
        for (var k = 0; k < stages.Length; k++)
            stages[k] = new Stage(start[k], Blue, now[k], Green, CheckPointOf(k, marker.Stage), MarkerOf(k, marker));
        return stages;
    }

    /// <summary>The mirror: the day's start in red, and the trophies left in blue over it.</summary>
    Stage[] DecreaseRankProgress(Stage[] stages, int trophies, int startOfDay)
    {
        var (start, now, marker) = Movement(trophies, startOfDay, "-", Red);
        for (var k = 0; k < stages.Length; k++)
            stages[k] = new Stage(now[k], Blue, start[k], Red, CheckPointOf(k, marker.Stage), MarkerOf(k, marker));
        return stages;
    }

    static Stage[] FillAllProgress(Stage[] stages)
    {
        for (var k = 0; k < stages.Length; k++)
            stages[k] = new Stage(1, Blue, 1, Blue, k < stages.Length - 1 ? Blue : null, null);
        return stages;
    }

    /// <summary>The fill of each stage at the day's start and now, and the marker on the stage of the trophies.</summary>
    static Color? CheckPointOf(int stage, int reached) => stage <= reached ? Blue : null;

    static Marker? MarkerOf(int stage, (int Stage, Marker Marker) marker) => stage == marker.Stage ? marker.Marker : null;

    (float[] Start, float[] Now, (int Stage, Marker Marker) Marker) Movement(
        int trophies, int startOfDay, string sign, Color color)
    {
        var count = trophyRankLevelLst.Count - 1;
        var (a, fa) = (GetNumRankPass(startOfDay), GetCurrentRankProgress(startOfDay));
        var (b, fb) = (GetNumRankPass(trophies), GetCurrentRankProgress(trophies));
        var start = Enumerable.Range(0, count).Select(k => k < a ? 1 : k == a ? fa : 0).ToArray();
        var now = Enumerable.Range(0, count).Select(k => k < b ? 1 : k == b ? fb : 0).ToArray();
        var moved = Measures.Grouped(Math.Abs(trophies - startOfDay));
        return (start, now, (b, new Marker(fb, sign + moved, color)));
    }

    protected override void OnCreate() => Singles.Claim(this);

    protected override Widget Layout() =>
        progressPanelTrs = Row(gap: 4, Enumerable.Range(0, trophyRankLevelLst.Count - 1).Select(StageWidget)).Height(112);

    static Widget StageWidget(int k)
    {
        var change = new TrophyStage { PaintsTrack = true, Value = 0 }.Named("Process_Change");
        var rank = new TrophyStage().Named("Process_Rank");
        // The bar lies below the marker's text, so that "+140" never sits on it; the checkpoint closes the stage.
        return Layers(
                Layers(change, rank).Height(24).Margin(0, 80, 0, 8),
                Icon("checkpoint", 40).Named("cic_").Do(icon => icon.Color = CheckPointAhead).At(Anchor.BottomRight, -4, 0),
                new StageMarker(rank).Named("Avatar_Point_Slider").At(Anchor.TopLeft))
            .Grow();
    }

    /// <summary>Collects the stages once: each child of the panel gives its bar, checkpoint and marker.</summary>
    void CreateListData(Widget panel)
    {
        if (increaseBarLst.Count > 0 && decreaseBarLst.Count > 0 && avatarPointLst.Count > 0 && checkPointRankLst.Count > 0)
            return;

        increaseBarLst.Clear();
        decreaseBarLst.Clear();
        avatarPointLst.Clear();
        checkPointRankLst.Clear();
        foreach (var stage in panel.Children.OfType<Widget>())
        {
            var bars = stage.Tree().OfType<TrophyStage>().ToList();
            increaseBarLst.Add(bars.Single(bar => bar.Name == "Process_Change"));
            decreaseBarLst.Add(bars.Single(bar => bar.Name == "Process_Rank"));
            avatarPointLst.Add(stage.Children.OfType<StageMarker>().First());
            checkPointRankLst.Add(stage.Children.OfType<Image>().First());
        }
    }

    static void Apply(Stage stage, TrophyStage change, TrophyStage rank, StageMarker marker, Image checkpoint)
    {
        (rank.Value, rank.Color) = (stage.RankFill, stage.RankColor);
        (change.Value, change.Color) = (stage.ChangeFill, stage.ChangeColor);
        if (stage.CheckPointColor is { } color)
            checkpoint.Color = color;
        marker.Show(stage.Marker, ApplicationUser.Current.avatarSpr);
    }

    /// <summary>One stage: the "Process_Rank" and "Process_Change" fills, the checkpoint's colour and the marker.</summary>
    public sealed record Stage(
        float RankFill, Color RankColor, float ChangeFill, Color ChangeColor, Color? CheckPointColor, Marker? Marker);

    public sealed record Marker(float Value, string Text, Color TextColor, Color? Ring = null)
    {
        public Color RingColor => Ring ?? TextColor;
    }
}

/// <summary>One bar of a stage; the change is drawn on the track, and the rank over it, so a gain shows past the start.</summary>
public sealed class TrophyStage : Widget
{
    public bool PaintsTrack { get; init; }

    public float Value { get; set; }

    public override Color Color { get; set; } = LeaderboardProgress.Blue;

    protected override void PaintContent(DrawList list)
    {
        if (PaintsTrack)
        {
            ProgressBar.Paint(list, Area, Value, Color);
            return;
        }

        var rim = Math.Clamp(Area.Height / 8, 2, 4);
        var style = new BoxStyle(Color) { Radius = (Area.Height * 0.36f) - rim, Fill = new Fill(FillKind.FromLeft, Value) };
        list.Box(Area.Grow(-rim), style);
    }
}

/// <summary>The player's portrait over a stage, at the fraction of it that the trophies have reached.</summary>
public sealed class StageMarker : Widget
{
    const float Side = 48;
    const float TextHeight = 32;

    readonly TrophyStage bar;
    readonly Image portrait;
    readonly Label text;

    public StageMarker(TrophyStage bar)
    {
        this.bar = bar;
        this.Size(Side * 2, Side + TextHeight).PassThrough();
        portrait = Append(Portrait(size: Side)).At(Anchor.TopEdge);
        text = Append(Label(size: Theme.SmallSize).Outlined()).At(Anchor.BottomEdge);
        Active = false;
    }

    public string Text => text.Text;

    public float Value { get; private set; }

    public void Show(LeaderboardProgress.Marker? marker, Picture avatar)
    {
        Active = marker is not null;
        if (marker is null)
            return;

        Value = marker.Value;
        portrait.Picture = avatar;
        portrait.Color = Color.White;
        text.Text = marker.Text;
        text.Color = marker.TextColor;
        portrait.Background(marker.RingColor, Side / 2);
    }

    // Kept inside the road's end where the first stage begins: the left, or the right in a mirrored layout.
    protected override void PaintContent(DrawList list)
    {
        if (!IsReflected)
        {
            Offset = new(Math.Max(0, bar.Frame.X + (bar.Frame.Width * Value) - Side), 0);
            return;
        }

        var head = bar.Frame.X + (bar.Frame.Width * (1 - Value));
        Offset = new(Math.Min(0, head + Side - (Container?.Frame.Width ?? 0)), 0);
    }
}
