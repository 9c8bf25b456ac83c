using System.Globalization;
using Durnax.Game.Art.Arenas;
using Durnax.Game.Match.Arena;
using static Durnax.Game.Localisation.LocalizationText;

namespace Durnax.Game.Ads.House;

public sealed partial class HouseSpot
{
    /// <summary>The skills that a spot can show, each with an effect of its own.</summary>
    public static readonly IReadOnlyList<int> SkillShowings =
        [SkillIds.TimerBomb, SkillIds.FlameThrower, SkillIds.SuperRocket];

    public const string SkillClipPrefix = "skill_";

    const float DuelDistance = 1.9f;

    /// <summary>How much of the arena the lens takes in: enough for its walls, bushes and lamps around the fight.</summary>
    const float SceneSize = 3.4f;

    /// <summary>Nearer, for a box: big, but clear of the title and the tagline.</summary>
    const float BoxSceneSize = 3f;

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
            var seconds = Measures.Seconds(MathF.Ceiling(SecondsLeft), "0");
            if (format == Format.Rewarded)
                return HasRewarded ? GetText("houseAdRewardEarned") : GetText("houseAdRewardIn").Replace(TextMarkers.Name, seconds);

            // Once the spot may be closed, what is left is the rest of the clip, which a bare number would not say.
            var key = format == Format.Interstitial && !closeButton.Active ? "houseAdSkipIn" : "houseAdEndsIn";
            return GetText(key).Replace(TextMarkers.Name, seconds);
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

    /// <summary>
    /// Sets up what a spot shows on a panel of models, where it plays by itself: a corner of a real arena of the galaxy
    /// that the subject picks, so that no two spots look alike, with tanks that drive and fire, a skill or a box.
    /// </summary>
    public static void StageOn(ModelPanel stage, Subject subject)
    {
        stage.TurnSpeed = 0f;
        (stage.Lens.Target, stage.Lens.Size, stage.Lens.Pitch, stage.Lens.Yaw) = (new Vector3(0, 0.3f, 0), SceneSize, 52f, 180f);
        var mount = stage.Mount;
        mount.DestroyChildren();
        mount.AddChild(Arena(GalaxyOf(subject)));
        switch (subject)
        {
            case TankShow tank:
                StageDuel(mount, tank.TankId);
                break;
            case SkillShow skill:
                StageSkill(mount, skill.SkillId);
                break;
            case BoxShow box:
                (stage.Lens.Size, stage.Lens.Pitch) = (BoxSceneSize, 34f);
                mount.AddChild("box").With(new BoxModel(box.BoxId), new LidShow()).LocalScale = new Vector3(1.3f);
                break;
        }
    }

    /// <summary>The galaxy whose arena a spot plays in, from 1.</summary>
    public static int GalaxyOf(Subject subject)
    {
        var pick = subject switch
        {
            TankShow tank => Math.Max(0, TankModel.Ids.ToList().IndexOf(tank.TankId)),
            SkillShow skill => Math.Max(0, SkillShowings.ToList().IndexOf(skill.SkillId)) + 3,
            BoxShow box => box.BoxId + 4,
            _ => 0,
        };
        return 1 + pick % ArenaPlan.Galaxies;
    }

    /// <summary>The still part of a deathmatch arena, without the sky: the spot has a starfield of its own.</summary>
    static SceneObject Arena(int galaxy)
    {
        var platform = PlatformModel.Make(ArenaPlan.Load(galaxy, ArenaKind.Deathmatch));
        foreach (var sky in platform.FindAllBelow<Backdrop>().ToList())
            sky.Remove();

        return platform;
    }

    static void StageDuel(SceneObject mount, string tankId)
    {
        var target = TankModel.Ids.FirstOrDefault(id => id != tankId) ?? tankId;
        var hit = Impacts.Of(NewEffectType.COLLISION_BULLET_PLAYER).Make();
        hit.Active = false;
        mount.AddChild(hit);
        var prey = Place(mount, target, DuelDistance, -90f);
        prey.Object.Add(new Cruise(new Vector3(DuelDistance, 0, 0), 0.5f, 0.9f, phase: 1.6f));
        var hunter = Place(mount, tankId, -DuelDistance, 90f);
        hunter.Object.Add(new Cruise(new Vector3(-DuelDistance, 0, 0), 0.6f, 0.8f, phase: 0f));
        hunter.Object.Add(new Gunner(tankId, mount, prey.Object, hit));
    }

    static void StageSkill(SceneObject mount, int skillId)
    {
        var tank = Place(mount, TankModel.Ids.First(), -1.6f, 90f);
        var effect = SkillEffect(skillId);
        var isJet = skillId == SkillIds.FlameThrower;
        var spot = isJet ? tank.Object.AddChild("skill", new Vector3(0, TankModel.MuzzleHeight, 0.5f)) : mount.AddChild("skill", new Vector3(0.9f, 0, 0));
        spot.Add(new Replay(effect));
        tank.Object.Add(new Cruise(new Vector3(-1.6f, 0, 0), 0.35f, 0.6f, phase: 0f));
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

    /// <summary>Drives its tank round and round a small loop, facing the way it goes.</summary>
    sealed class Cruise(Vector3 centre, float halfWidth, float halfDepth, float phase) : Behaviour
    {
        const float LapSeconds = 4.5f;

        float angle = phase;

        protected override void OnFrame()
        {
            angle += MathF.Tau * Time.Delta / LapSeconds;
            var place = centre + new Vector3(MathF.Cos(angle) * halfWidth, 0, MathF.Sin(angle) * halfDepth);
            var heading = new Vector3(-MathF.Sin(angle) * halfWidth, 0, MathF.Cos(angle) * halfDepth);
            Object.LocalPosition = place;
            Object.LocalRotation = Quaternion.Euler(0, MathF.Atan2(heading.X, heading.Z) * Maths.ToDegrees, 0);
        }
    }

    /// <summary>Keeps its turret on the tank it hunts and fires at it, over and over, as both drive.</summary>
    sealed class Gunner(string tankId, SceneObject mount, SceneObject prey, SceneObject hit) : Behaviour
    {
        const float Interval = 0.75f;
        const float FlashSeconds = 0.08f;
        const float ShotSpeed = 7f;

        SceneObject flash = null!;
        TankModel model = null!;

        protected override void OnStart()
        {
            model = Get<TankModel>();
            flash = MuzzleArt.Flare(tankId);
            flash.LocalPosition = new Vector3(0, TankModel.MuzzleHeight - Chassis.Deck, TankModel.Radius + 0.2f);
            model.Turret.AddChild(flash);
            Repeat(0.4f, Interval, Fire);
        }

        protected override void OnLateFrame()
        {
            var towards = prey.LocalPosition - Object.LocalPosition;
            var yaw = MathF.Atan2(towards.X, towards.Z) * Maths.ToDegrees;
            model.Turret.LocalRotation = Quaternion.Euler(0, yaw, 0) * Quaternion.Conjugate(Object.LocalRotation);
        }

        void Fire()
        {
            flash.Active = true;
            After(FlashSeconds, () => flash.Active = false);
            Sfx.Gatling.Play();
            var look = BulletLooks.Tracer with { Color = BulletLooks.ColorOf(tankId) };
            var start = Object.LocalPosition + Vector3.Up * TankModel.MuzzleHeight;
            mount.AddChild("shot", start).With(look.Model(), look.Trail()).Add(new Flight(ShotSpeed, prey, hit));
        }
    }

    /// <summary>Flies at a tank and sparks where it meets it.</summary>
    sealed class Flight(float speed, SceneObject prey, SceneObject hit) : Behaviour
    {
        protected override void OnFrame()
        {
            var aim = prey.LocalPosition + Vector3.Up * TankModel.MuzzleHeight;
            var towards = aim - Object.LocalPosition;
            var step = speed * Time.Delta;
            if (towards.Length() > step + TankModel.Radius)
            {
                Object.LocalPosition += towards.Normalized * step;
                return;
            }

            hit.LocalPosition = Object.LocalPosition;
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
