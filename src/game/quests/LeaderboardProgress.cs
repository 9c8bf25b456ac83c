using System.Globalization;
using Durnax.Engine.Painting;

namespace Durnax.Game.Quests;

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

    /// <summary>The trophy checkpoints; stage k spans checkpoints k and k + 1.</summary>
    public readonly List<int> trophyRankLevelLst = [0, 1500, 3000, 4500, 7500, 15000, 50000];

    public readonly List<TrophyStage> increaseBarLst = [];
    public readonly List<TrophyStage> decreaseBarLst = [];
    public readonly List<StageMarker> avatarPointLst = [];
    public readonly List<Image> checkPointRankLst = [];

    Widget progressPanelTrs = null!;

    public static LeaderboardProgress? instance => Singles.Find<LeaderboardProgress>();

    static GameSparksManager Session => GameSparksManager.Instance;

    int Trophies => (int)Math.Min(int.MaxValue, Session.applicationUser.Score);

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

    public float GetCurrenRankProgress(int trophies)
    {
        if (trophies < 0)
            return 0;

        var above = trophyRankLevelLst.FindIndex(checkpoint => checkpoint > trophies);
        if (above <= 0)
            return 0;

        var (low, high) = (trophyRankLevelLst[above - 1], trophyRankLevelLst[above]);
        return (float)(trophies - low) / (high - low);
    }

    /// <summary>The player's trophies less today's board score; with no row on today's board the day has not moved them.</summary>
    public int GetStartDayTrophy() => Trophies - (int)(Menu?.leaderboardManager?.myTodayItem?.Score ?? 0);

    public int CheckCurrentTrophyBetter()
    {
        var start = GetStartDayTrophy();
        return Trophies > start ? 1 : Trophies < start ? 2 : 0;
    }

    public bool IsNewDay() => Session.HSDTodayMilitime <= Session.currentMilitime;

    public void SetDataProgressValue()
    {
        Stages = Draw(Trophies, GetStartDayTrophy(), IsNewDay());
        foreach (var (stage, k) in Stages.Select((stage, k) => (stage, k)))
        {
            if (k >= increaseBarLst.Count)
                break;

            Apply(stage, increaseBarLst[k], avatarPointLst[k], checkPointRankLst[k]);
        }
    }

    /// <summary>
    /// The whole road from its three inputs: the trophies, those at the start of the day, and whether the day is over.
    /// Stages that the drawing leaves alone are null.
    /// </summary>
    public IReadOnlyList<Stage> Draw(int trophies, int startOfDay, bool isDayOver)
    {
        var stages = new Stage[trophyRankLevelLst.Count - 1];
        var last = trophyRankLevelLst[^1];
        if (trophies >= last)
        {
            for (var k = 0; k < stages.Length; k++)
                stages[k] = new Stage(1, Blue, 1, Blue, k < stages.Length - 1 ? Blue : null, null);
            return stages;
        }

        var change = isDayOver ? 0 : Math.Sign(trophies - startOfDay);
        if (change == 0)
            return Plain(stages, trophies);

        var (a, fa) = (GetNumRankPass(startOfDay), GetCurrenRankProgress(startOfDay));
        var (b, fb) = (GetNumRankPass(trophies), GetCurrenRankProgress(trophies));
        var gain = change > 0;
        var moved = Math.Abs(trophies - startOfDay);
        var markerText = (gain ? "+" : "-") + moved.ToString("N0", CultureInfo.InvariantCulture);
        var moving = gain ? Green : Red;

        // The day's start is drawn by one bar, and where the trophies stand now by the other.
        for (var k = 0; k < stages.Length; k++)
        {
            var startFill = k < a ? 1 : k == a ? fa : 0;
            var nowFill = k < b ? 1 : k == b ? fb : 0;
            var isReached = k <= b;
            var marker = k == b ? new Marker(fb, markerText, moving) : null;
            stages[k] = gain
                ? new Stage(startFill, Blue, isReached ? nowFill : 0, Green, isReached ? Blue : null, marker)
                : new Stage(isReached ? nowFill : 0, Blue, startFill, Red, isReached ? Blue : null, marker);
        }

        return stages;
    }

    IReadOnlyList<Stage> Plain(Stage[] stages, int trophies)
    {
        var (n, f) = (GetNumRankPass(trophies), GetCurrenRankProgress(trophies));
        for (var k = 0; k < stages.Length; k++)
        {
            var fill = k < n ? 1 : k == n ? f : 0;
            stages[k] = k <= n
                ? new Stage(fill, Blue, fill, Blue, CheckPoint, k == n ? new Marker(f, "0", Color.White, PlainRing) : null)
                : new Stage(0, Blue, 0, Blue, null, null);
        }

        return stages;
    }

    protected override void OnCreate() => Singles.Claim(this);

    protected override Widget Layout() =>
        progressPanelTrs = Row(gap: 4, Enumerable.Range(0, trophyRankLevelLst.Count - 1).Select(StageWidget)).Height(112);

    static Widget StageWidget(int k)
    {
        var bar = new TrophyStage().Named("Process_Rank").Height(28);
        return Layers(
                bar.Margin(0, 56, 0, 28),
                Icon("medal-3", 40).Named("cic_").At(Anchor.BottomRight, -4, 0),
                new StageMarker(bar).Named("Avatar_Point_Slider").At(Anchor.TopLeft))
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
            var bar = stage.Children.OfType<TrophyStage>().First();
            increaseBarLst.Add(bar);
            decreaseBarLst.Add(bar);
            avatarPointLst.Add(stage.Children.OfType<StageMarker>().First());
            checkPointRankLst.Add(stage.Children.OfType<Image>().First());
        }
    }

    void Apply(Stage? stage, TrophyStage bar, StageMarker marker, Image checkpoint)
    {
        if (stage is null)
            return;

        (bar.RankValue, bar.RankColor, bar.ChangeValue, bar.ChangeColor) =
            (stage.RankFill, stage.RankColor, stage.ChangeFill, stage.ChangeColor);
        if (stage.CheckPointColor is { } color)
            checkpoint.Color = color;
        marker.Show(stage.Marker, Session.applicationUser.avatarSpr);
    }

    static MainMenu? Menu => MainMenu.instand;

    /// <summary>One stage: the "Process_Rank" and "Process_Change" fills, the checkpoint's colour and the marker.</summary>
    public sealed record Stage(
        float RankFill, Color RankColor, float ChangeFill, Color ChangeColor, Color? CheckPointColor, Marker? Marker);

    public sealed record Marker(float Value, string Text, Color TextColor, Color? Ring = null)
    {
        public Color RingColor => Ring ?? TextColor;
    }
}

/// <summary>A stage of the trophy road: the change drawn under the rank, so that a gain shows past the day's start.</summary>
public sealed class TrophyStage : Widget
{
    public float RankValue { get; set; }
    public Color RankColor { get; set; } = LeaderboardProgress.Blue;
    public float ChangeValue { get; set; }
    public Color ChangeColor { get; set; } = LeaderboardProgress.Green;

    protected override void PaintContent(DrawList list)
    {
        ProgressBar.Paint(list, Area, ChangeValue, ChangeColor);
        var rim = Math.Clamp(Area.Height / 8, 2, 4);
        var inside = Area.Grow(-rim);
        list.Box(inside, new BoxStyle(RankColor) { Radius = Area.Height * 0.36f - rim, Fill = new Fill(FillKind.FromLeft, RankValue) });
    }
}

/// <summary>The player's portrait over a stage, at the fraction of it that the trophies have reached.</summary>
public sealed class StageMarker : Widget
{
    const float Side = 56;

    readonly TrophyStage bar;
    readonly Image portrait;
    readonly Label text;

    public StageMarker(TrophyStage bar)
    {
        this.bar = bar;
        this.Size(Side * 2, Side + 40).PassThrough();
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

    protected override void PaintContent(DrawList list) => Offset = new(bar.Frame.X + (bar.Frame.Width * Value) - Side, 0);
}
