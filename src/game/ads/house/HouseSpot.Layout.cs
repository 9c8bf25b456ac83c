using System.Globalization;
using static Durnax.Game.Localisation.LocalizationText;

namespace Durnax.Game.Ads.House;

public sealed partial class HouseSpot
{
    /// <summary>The skills that a spot can show, each with an effect of its own.</summary>
    public static readonly IReadOnlyList<int> SkillShowings =
        [SkillIds.TimerBomb, SkillIds.FlameThrower, SkillIds.SuperRocket];

    public const string SkillClipPrefix = "skill_";

    const float ArenaHalfWidth = 4.2f;
    const float ArenaHalfDepth = 2.2f;
    const float DuelDistance = 1.9f;

    static readonly Mesh Arena = Mesh.From(m =>
    {
        m.At(0, -0.3f, 0).Box(ArenaHalfWidth * 2, 0.3f, ArenaHalfDepth * 2, Color.Hex(0x2A3558), bevel: 0.08f);
        for (var x = -3; x <= 3; x++)
        {
            for (var z = -1; z <= 1; z++)
            {
                if ((x + z) % 2 == 0)
                    m.At(x * 1.2f, 0.005f, z * 1.2f).Quad(1.1f, 1.1f, Color.Hex(0x35426B));
            }
        }

        foreach (var (x, z) in ((float, float)[])[(-3.5f, -1.5f), (3.5f, -1.5f), (-3.5f, 1.5f), (3.5f, 1.5f)])
            m.At(x, 0, z).Box(0.6f, 0.5f, 0.6f, Color.Hex(0x56638F), bevel: 0.08f);
    });

    ModelPanel stage = null!;
    Button closeButton = null!;
    Label countdown = null!;
    Widget countdownChip = null!;

    public Button CloseControl => closeButton;

    string TitleKey => subject switch
    {
        TankShow => "houseAdTankTitle",
        SkillShow => "houseAdSkillTitle",
        _ => "houseAdBoxTitle",
    };

    string TaglineKey => subject switch
    {
        TankShow => "houseAdTankText",
        SkillShow => "houseAdSkillText",
        _ => "houseAdBoxText",
    };

    /// <summary>Words what is left, as often as the words change.</summary>
    void ShowCountdown()
    {
        var text = CountdownText;
        if (countdown.Text != text)
            countdown.Text = text;
    }

    string CountdownText
    {
        get
        {
            var seconds = ((int)MathF.Ceiling(SecondsLeft)).ToString(CultureInfo.InvariantCulture);
            if (format == Format.Rewarded)
                return HasRewarded ? GetText("houseAdRewardEarned") : GetText("houseAdRewardIn").Replace("#NUMBER", seconds);

            return format == Format.Interstitial && !closeButton.Active ? GetText("houseAdSkipIn").Replace("#NUMBER", seconds) : seconds;
        }
    }

    protected override Widget Layout() =>
        Layers(
            Stars(),
            subject is BoxShow ? Rays(Theme.Gold.WithAlpha(0.35f), 900) : null,
            stage = new ModelPanel(),
            Column(gap: 24,
                Banner(Label(TitleKey), subject is BoxShow ? Look.Premium : Look.Primary),
                format == Format.Demo && subject is TankShow tank && ConfigGame.Current.FindTank(tank.TankId) is { } shown
                    ? Heading().Do(name => name.Text = shown.tankName.ToUpperInvariant())
                    : null,
                Spacer(),
                Panel(Paragraph(TaglineKey).Font(Theme.HeadingSize)).MaxWidth(1200))
                .Pad(48),
            countdownChip = Chip(countdown = Label(), Theme.Raised).At(Anchor.TopRight, 40, 40).Named("countdown"),
            format == Format.Demo ? null : Chip(Label("houseAdSponsored"), Theme.Rim).At(Anchor.BottomLeft, 40, 40),
            closeButton = CloseButton(Close).At(Anchor.TopLeft, 40, 40).Named("closeAd").Hidden())
        .Background(Theme.Ink).Blocking();

    void Play() => StageOn(stage, subject);

    /// <summary>Sets up what a spot shows on a panel of models, where it plays by itself.</summary>
    public static void StageOn(ModelPanel stage, Subject subject)
    {
        stage.TurnSpeed = 0f;
        (stage.Lens.Target, stage.Lens.Size, stage.Lens.Pitch, stage.Lens.Yaw) = (new Vector3(0, 0.3f, 0), 2.5f, 40f, 180f);
        var mount = stage.Mount;
        mount.DestroyChildren();
        mount.AddChild("arena").With(new MeshRenderer(Arena, Material.Lit));
        switch (subject)
        {
            case TankShow tank:
                StageDuel(mount, tank.TankId);
                break;
            case SkillShow skill:
                StageSkill(mount, skill.SkillId);
                break;
            case BoxShow box:
                mount.AddChild("box").With(new BoxModel(box.BoxId), new LidShow()).LocalScale = new Vector3(1.3f);
                break;
        }
    }

    static void StageDuel(SceneObject mount, string tankId)
    {
        var target = TankModel.Ids.FirstOrDefault(id => id != tankId) ?? tankId;
        var hit = Impacts.All[0].template.Make();
        hit.LocalPosition = new Vector3(DuelDistance - 0.3f, TankModel.MuzzleHeight, 0);
        hit.Active = false;
        mount.AddChild(hit);
        Place(mount, target, DuelDistance, -90f);
        Place(mount, tankId, -DuelDistance, 90f).Object.Add(new Gunner(tankId, mount, hit));
    }

    static void StageSkill(SceneObject mount, int skillId)
    {
        Place(mount, TankModel.Ids.First(), -1.6f, 90f);
        var effect = SkillEffect(skillId);
        var isJet = skillId == SkillIds.FlameThrower;
        var spot = mount.AddChild("skill", isJet ? new Vector3(-1.1f, TankModel.MuzzleHeight, 0) : new Vector3(0.9f, 0, 0));
        spot.LocalRotation = Quaternion.Euler(0, isJet ? 90f : 0f, 0);
        spot.Add(new Replay(effect));
    }

    /// <summary>The subject of a clip id: a tank id, or "skill_" and a skill id; none for anything else.</summary>
    public static Subject? OfClip(string id) =>
        id.StartsWith(SkillClipPrefix, StringComparison.Ordinal)
            ? int.TryParse(id[SkillClipPrefix.Length..], CultureInfo.InvariantCulture, out var skillId) && skillId >= 0
                ? new SkillShow(skillId)
                : null
            : TankModel.Ids.Contains(id) ? new TankShow(id) : null;

    static SceneObject SkillEffect(int skillId) => skillId switch
    {
        SkillIds.TimerBomb => SkillArt.Bomb().With(SkillArt.BombWarning(1.2f, 1.2f)),
        SkillIds.FlameThrower => SkillArt.FlameJet(3f),
        _ => Scaled(SkillArt.BombBlast(0.4f), 3f),
    };

    static SceneObject Scaled(SceneObject effect, float scale)
    {
        effect.LocalScale = new Vector3(scale);
        return effect;
    }

    static TankModel Place(SceneObject mount, string tankId, float x, float yaw)
    {
        var tank = mount.AddChild($"tank {tankId}").Add(new TankModel(tankId));
        tank.Object.LocalPosition = new Vector3(x, 0, 0);
        tank.Object.LocalRotation = Quaternion.Euler(0, yaw, 0);
        return tank;
    }

    /// <summary>Fires at the tank across the arena, over and over.</summary>
    sealed class Gunner(string tankId, SceneObject mount, SceneObject hit) : Behaviour
    {
        const float Interval = 0.75f;
        const float FlashSeconds = 0.08f;
        const float ShotSpeed = 7f;

        SceneObject flash = null!;

        protected override void OnStart()
        {
            flash = MuzzleArt.Flare(tankId);
            flash.LocalPosition = new Vector3(0, TankModel.MuzzleHeight, TankModel.Radius + 0.2f);
            Object.AddChild(flash);
            Repeat(0.4f, Interval, Fire);
        }

        void Fire()
        {
            flash.Active = true;
            After(FlashSeconds, () => flash.Active = false);
            Sfx.Gatling.Play();
            var look = BulletLooks.Tracer with { Color = BulletLooks.ColorOf(tankId) };
            var start = new Vector3(-DuelDistance + TankModel.Radius + 0.2f, TankModel.MuzzleHeight, 0);
            mount.AddChild("shot", start).With(look.Model(), look.Trail()).Add(new Flight(ShotSpeed, DuelDistance - 0.3f, hit));
        }
    }

    sealed class Flight(float speed, float endX, SceneObject hit) : Behaviour
    {
        protected override void OnFrame()
        {
            Object.LocalPosition += new Vector3(speed * Time.Delta, 0, 0);
            if (Object.LocalPosition.X < endX)
                return;

            (hit.Active, hit.Active) = (false, true);
            Object.Destroy();
        }
    }

    /// <summary>Plays an effect again and again.</summary>
    sealed class Replay(SceneObject effect) : Behaviour
    {
        const float Seconds = 2.5f;

        protected override void Build() => Object.AddChild(effect);

        protected override void OnStart() => Repeat(0f, Seconds, () =>
        {
            (effect.Active, effect.Active) = (false, true);
            Sfx.Whoosh.Play();
        });
    }

    /// <summary>Throws the lid open, shows what is inside for a moment, and shuts it again.</summary>
    sealed class LidShow : Behaviour
    {
        const float Cycle = 3.5f;
        const float OpenSeconds = 0.5f;

        protected override void OnStart() => Run(Show());

        IEnumerator<Wait> Show()
        {
            var box = Get<BoxModel>();
            while (true)
            {
                yield return Wait.Seconds(1f);
                Sfx.BoxOpen.Play();
                for (var t = 0f; t < OpenSeconds; t += Time.Delta)
                {
                    box.Openness = Ease.OutBack.At(t / OpenSeconds);
                    yield return Wait.Frame;
                }

                box.Openness = 1f;
                yield return Wait.Seconds(Cycle - 1f - OpenSeconds);
                box.Openness = 0f;
            }
        }
    }
}
