using Durnax.Rules;

namespace Durnax.Game.Menu;

/// <summary>The loading screen: the logo over a squad of tanks, a tip, and the bar.</summary>
public sealed class LoadingController : View, ILoadingScreen
{
    const int TOTAL_TIPS = 25;
    const int BeginnerBattles = 5;

    /// <summary>A screen that is gone at once flashes no tip.</summary>
    const float TipDelaySeconds = 0.25f;

    static readonly int[] tipIn5BattleArr = [8, 13, 11, 16, 17, 18, 19, 23, 25];

    /// <summary>The tips that exist in every language.</summary>
    static readonly int[] tipNativeArr = [1, 3, 8, 10, 12, 13, 14];

    Label version_txt = null!;
    Label noticeTxt = null!;
    Label tooltip_txt = null!;
    Image tipImg = null!;
    ProgressBar bar = null!;

    public static LoadingTipsItem GetToolsTips(string langKey)
    {
        var isEnglish = langKey.Equals(LocalizationText.English, StringComparison.OrdinalIgnoreCase);
        if (BackendSession.Instance.applicationUser.battle < BeginnerBattles)
            return new(Rng.Pick(Array.FindAll(tipIn5BattleArr, tip => isEnglish || tipNativeArr.Contains(tip))));

        return new(isEnglish ? Rng.Range(1, TOTAL_TIPS + 1) : Rng.Pick(tipNativeArr));
    }

    /// <summary>Every loading bar of the game writes its percent alike, as the language writes a percent.</summary>
    public void ShowProgress(int percent)
    {
        bar.Value = percent / 100f;
        bar.Caption.Text = $"{LocalizationText.GetText("loading...")}{Measures.Percent(percent)}";
    }

    public void Show()
    {
        if (BackendSession.Found is not { } session)
            return;

        version_txt.Text = GameBuild.Name;
        noticeTxt.Text = session.configGame.copyRight;
        ShowLoading();
    }

    public void ShowLoading()
    {
        var language = LocalizationText.StoredLanguage;
        if (Prefs.Has(LocalizationText.PrefsKey))
            LocalizationText.SetLanguage(language);

        var tip = GetToolsTips(language);
        tooltip_txt.Text = tip.content;
        tipImg.Picture = tip.picSpr;
        tipImg.Active = !tip.picSpr.IsEmpty;
    }

    protected override Widget Layout() =>
        Layers(
            new MenuSky(spread: 700),
            Column(gap: 24,
                Icon("logo").Size(980, 342),
                Layers(Glow(Theme.Blue.WithAlpha(0.35f), 1100), Squad()).Height(360),
                Row(gap: 24, tipImg = Icon(size: 80), tooltip_txt = Paragraph().Left().Grow())
                    .Skinned(Skins.Glass).Size(1160, 120).Pad(32, 8).FadeIn(TipDelaySeconds),
                bar = Bar(Theme.Orange, height: 52).Width(1160).Shining()),
            noticeTxt = Label(size: Theme.SmallSize).Colored(Theme.Muted).At(Anchor.BottomLeft, ScreenInset, 16),
            version_txt = Label(size: Theme.SmallSize).Colored(Theme.Muted).At(Anchor.BottomRight, ScreenInset, 16))
        .Cover();

    protected override void OnEnable() => Show();

    // In the first scene, the session is created after this screen.
    protected override void OnStart() => Show();

    /// <summary>The tanks that stand on this screen, from the left; the first thing that the game shows of its models.</summary>
    public static readonly IReadOnlyList<string> SquadTankIds =
        [TankIds.Silverback, TankIds.SkullKing, TankIds.Teliot, TankIds.BadDoctor, TankIds.Rimefog];

    static Widget Squad() => Row(gap: 0,
        Tank(SquadTankIds[0], "Green", 260, period: 2.6f),
        Tank(SquadTankIds[1], "Yellow", 320, period: 2.2f),
        Tank(SquadTankIds[2], "Blue", 420, period: 3),
        Tank(SquadTankIds[3], "Red", 320, period: 2.4f),
        Tank(SquadTankIds[4], "Purple", 260, period: 2.8f));

    static Image Tank(string tankId, string skin, float size, float period) =>
        Icon(ModelIcons.Tank(tankId, TankSkins.Named(skin)), size).Bobbing(period: period);
}

/// <summary>One tip of the loading screen, by its number from 1.</summary>
public sealed class LoadingTipsItem(int tipsId)
{
    public readonly string content = LocalizationText.GetText($"loadingTip{tipsId}");
    public readonly Picture picSpr = ConfigGame.Current.loadingTipSprLst.ElementAtOrDefault(tipsId - 1);
}
