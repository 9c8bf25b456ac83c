/*
 * Builds the result screen and runs its opening. Layout creates the widgets and keeps them in
 * fields, which ShowResult, ShowWithheld and ChangeColorBackGroundEg fill in, so those need the
 * layout to exist. The clip from Course plays the sounds, reveals the buttons and counts the
 * rewards up, while VerdictPose moves the ribbon and the panels enter by delays. All of them take
 * their times from the same constants, so changing one shifts several effects together. A subclass
 * supplies the scoreboard.
 */
namespace Durnax.Game.Results;

public abstract partial class GameOverBase
{
    /// <summary>Over the match screen, under its dialogs.</summary>
    public const int CanvasOrder = 20;

    // The course of the screen, in seconds: the verdict stands alone, rises, and makes room for the figures.
    protected const float PanelsAt = 1.4f;
    const float AnnounceAt = 0.35f;
    /// <summary>
    /// The rise lasts from here to PanelsAt, 0.35 seconds, so the ribbon is out of the way when the
    /// panels slide in.
    /// </summary>
    const float RiseAt = 1.05f;
    const float CountAt = 1.8f;
    const float LineSeconds = 0.22f;
    /// <summary>
    /// Also the length of the whole clip and the moment when the reward counts end.
    /// </summary>
    const float BoxAt = 2.8f;
    const float VerdictDrop = 380;

    protected static readonly Color colorWin = Color.Hex(0x47ADEA);
    protected static readonly Color colorDraw = Color.Hex(0xE5853C);
    protected static readonly Color colorLose = Color.Hex(0xE53C3E);

    public readonly RewardLine trophiesLine = new("trophy", "trophies", isSigned: true, tankBonus: BonusType.TROPHY);
    public readonly RewardLine expLine = new("exp", "experience");
    public readonly RewardLine coinLine = new("coin", "coin");
    public readonly RewardLine treasureKeyLine = new("key", "shopKeys");
    public readonly RewardLine gloryLine = new("star", "guildGlory", isSigned: true);
    public readonly RewardLine coinGuildLine = new("vault", "guildCoins", isSigned: true);
    public readonly BonusMoreInBattleEnd bonusOffer = new();
    public Button okBtn { get; private set; } = null!;

    Image[] bgListImgGameover = [];
    Widget ribbon = null!;
    Widget buttons = null!;
    Widget confetti = null!;
    Widget boxShine = null!;
    Image emblem = null!;
    Image boxImg = null!;
    Image nonBoxImg = null!;
    Label preResultMatchTxt = null!;
    Label resultMatchTxt = null!;
    Label subResultMatchTxt = null!;
    Label boxTxt = null!;
    Label boxLostTxt = null!;
    Label withheldTxt = null!;

    /// <summary>
    /// The order here sets the order on the panel and the stagger of both the entrance and the
    /// count.
    /// </summary>
    RewardLine[] Lines => [trophiesLine, expLine, coinLine, treasureKeyLine, gloryLine, coinGuildLine];

    /// <param name="pos">The team result, or the place from 1.</param>
    protected void ShowResult(int pos, bool isTeamMode)
    {
        subResultMatchTxt.Active = !isTeamMode;
        // Cleared first because only the place branch may show words before the number.
        preResultMatchTxt.Active = false;
        if (isTeamMode)
        {
            resultMatchTxt.Key = pos switch { UIGame.Win => "victory", UIGame.Draw => "draw", _ => "lose" };
            emblem.Picture = pos switch { UIGame.Win => "crown", UIGame.Draw => "flag", _ => "skull" };
            return;
        }

        resultMatchTxt.Text = $"{pos}";
        // For place 3, "#NUMBER Place" splits into "" and " Place": the first label stays hidden,
        // and the ordinal suffix goes between the number and " Place".
        var (before, after) = AroundNumber(LocalizationText.GetText("resultPlace"));
        preResultMatchTxt.Text = before;
        preResultMatchTxt.Active = before.Length > 0;
        subResultMatchTxt.Text = Ordinals.Suffix(pos) + after;
        emblem.Picture = OverItem.MedalOf(pos) ?? "skull";
    }

    /// <summary>
    /// The words on either side of the place's number, in the language's order: "#NUMBER Place", "Hạng #NUMBER",
    /// "第#NUMBER名". The big number stands between them.
    /// </summary>
    static (string Before, string After) AroundNumber(string text)
    {
        var at = text.IndexOf(TextMarkers.Number, StringComparison.Ordinal);
        // A text without the marker goes wholly after the number, so a translation that lacks it
        // still shows.
        return at < 0 ? ("", text) : (text[..at], text[(at + TextMarkers.Number.Length)..]);
    }

    /// <summary>Says which rule has kept back a reward that the match would otherwise pay; none hides the line.</summary>
    protected void ShowWithheld(params string[] keys)
    {
        withheldTxt.Active = keys.Length > 0;
        withheldTxt.Text = string.Join(' ', keys.Select(key => LocalizationText.GetText(key, LeastActiveDamage)));
    }

    protected void ChangeColorBackGroundEg(int numberResult)
    {
        var color = numberResult switch { UIGame.Win => colorWin, UIGame.Draw => colorDraw, _ => colorLose };
        // Keeps each image's own alpha, since the glow and the rays are made with different
        // strengths.
        foreach (var image in bgListImgGameover)
            image.Color = color.WithAlpha(image.Color.A);

        // Ribbon and confetti follow isWinGame rather than the number passed in, so that flag must
        // be set before this call.
        ribbon.Skin = Skins.Ribbon(isWinGame ? Look.Primary : Look.Of(color));
        confetti.Active = isWinGame;
    }

    /// <summary>The rows of the match's tanks.</summary>
    protected abstract Widget Scoreboard();

    protected sealed override Widget Layout()
    {
        // Created before the tree below, which takes in these same images; ChangeColorBackGroundEg
        // recolours them later.
        bgListImgGameover = [Glow(colorWin.WithAlpha(0.55f), 2200), Rays(colorWin.WithAlpha(0.22f), 2600)];
        return Layers(
                Scrim(darkness: 0.62f),
                Layers(bgListImgGameover).FadeIn(),
                Column(gap: 20,
                        Verdict(),
                        Row(gap: 32,
                            Scoreboard().Grow().SlideIn(-160, 0, PanelsAt),
                            Rewards().Width(640).SlideIn(160, 0, PanelsAt)).Height(696),
                        Layers(
                            buttons = Row(gap: 32, bonusOffer, okBtn = Button("ok", Look.Primary, PressOk).Width(400))
                                .FadeIn().Hidden()).Height(96))
                    .Width(1720).Aligned(Anchor.Center),
                confetti = Celebration.Confetti().Hidden())
            .Carrying(Course()).OnBackKey(PressOk);
    }

    static void PlayTrophiesSound() => AudioManager.PlaySoundBattleEnd(4);

    static void PlayWhooshMoveSound() => AudioManager.PlaySoundBattleEnd(5);

    static void PlayBattleEndBackgroundMusic() => AudioManager.PlayMusicBattleEnd();

    static Pose VerdictPose(float seconds)
    {
        var landed = Ease.OutBack.At(seconds / AnnounceAt);
        // Stays 1 until 1.05 seconds and reaches 0 at 1.4. While it is 1 the landed verdict stands
        // 380 below its place at 1.6 times its size; at 0 it rests in the ribbon's slot at normal
        // size.
        var low = 1 - Ease.InOut.At(Maths.InverseLerp(RiseAt, PanelsAt, seconds));
        return new Pose(Scale: landed * (1 + 0.6f * low), Offset: new Vector2(0, VerdictDrop * low));
    }

    /// <summary>
    /// Sounds 0 and 1 belong to a win, 2 and 3 to any other result, a draw included.
    /// </summary>
    void PlayVictoryBeginSound() => AudioManager.PlaySoundBattleEnd(isWinGame ? 0 : 2);

    void PlayVictoryAnnounceSound() => AudioManager.PlaySoundBattleEnd(isWinGame ? 1 : 3);

    /// <summary>
    /// Event times are fractions of the clip, hence the divisions by BoxAt: the announcement at
    /// 0.35 of 2.8 seconds is 0.125, and the buttons at 1.4 are 0.5. A time beyond BoxAt would fall
    /// outside the clip.
    /// </summary>
    Animator Course() => new(new Clip("open", BoxAt, progress => CountLines(progress * BoxAt))
    {
        Events =
        [
            (0, PlayVictoryBeginSound),
            (AnnounceAt / BoxAt, PlayVictoryAnnounceSound),
            (RiseAt / BoxAt, PlayWhooshMoveSound),

            // Any sooner, and a last shot would click the screen away.
            (PanelsAt / BoxAt, () => buttons.Active = true),
            (CountAt / BoxAt, PlayTrophiesSound),
            (1, PlayBattleEndBackgroundMusic),
        ],
    });

    void CountLines(float seconds)
    {
        foreach (var (index, line) in Lines.Index())
            line.Count(Maths.InverseLerp(Math.Min(CountAt + index * LineSeconds / 2, BoxAt - LineSeconds), BoxAt, seconds));
    }

    /// <summary>
    /// The outer layer holds a fixed height of 188, so the ribbon can move and scale without
    /// pushing the panels below.
    /// </summary>
    Widget Verdict() =>
        Layers(
            ribbon = Row(gap: 0,
                    emblem = Icon(size: 176).Margin(0, -48, 24, -40),
                    preResultMatchTxt = Label(size: 64).Outlined().Margin(top: 20).Hidden(),
                    resultMatchTxt = Label(size: 96).Outlined(),
                    subResultMatchTxt = Label(size: 64).Outlined().Margin(top: 20))
                .Height(144).MinWidth(640).Pad(64, 0, 88, Look.Lip).Hug().Shining().Moving(VerdictPose))
        .Height(188);

    /// <summary>
    /// The two guild lines are built with the rest and then switched off; ShowGloryPointReward and
    /// ShowCoinGuildReward turn them on when the guild gets a share. The withheld note likewise
    /// stays hidden until ShowWithheld has a reason to give.
    /// </summary>
    Widget Rewards() =>
        Panel(
            Section("rewards"),
            Column(gap: 8, Lines.Select((line, index) => line.Widget.PopIn(PanelsAt + (index + 1) * LineSeconds / 2)))
                .Do(_ => gloryLine.Active = coinGuildLine.Active = false),
            withheldTxt = Note().Colored(Theme.Orange).Wrapped().FadeIn(CountAt).Hidden().Named("rewardWithheld"),
            Row(gap: 16,
                    Layers(
                        boxShine = Layers(Rays(Theme.Gold.WithAlpha(0.7f), 360), Celebration.Burst(Theme.Gold, 220, BoxAt))
                            .Carrying(new ItemGameoverExtend(BoxAt)).FadeIn(BoxAt).Hidden(),
                        boxImg = Illustration().Width(208).Stretch().PopIn(BoxAt).Bobbing(5),
                        nonBoxImg = Icon("ban", 88).At(Anchor.Center).PopIn(BoxAt)),
                    Column(gap: 8,
                            boxTxt = Heading().Wrapped(),
                            boxLostTxt = Note("chestSlotFullLost").Wrapped().Hidden().Named("boxNotKept"))
                        .Grow().FadeIn(BoxAt))
                .Skinned(Skins.Well).Pad(24, 4).Clipped().Grow());
}
