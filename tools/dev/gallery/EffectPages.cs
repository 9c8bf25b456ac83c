/*
 * Two gallery pages of moving exhibits. Each Build gathers its exhibits, wraps each in a private
 * behaviour that keeps it in motion, and hands them to Lay. Orbit swings a projectile in a circle
 * so that its trail shows; Replay restarts an effect at a fixed interval.
 */
using System.Reflection;
using Durnax.Engine.Drawing;
using Durnax.Game.Art.Effects;

namespace Durnax.Dev.Gallery;

/// <summary>Every projectile in flight, with its trail.</summary>
public sealed class BulletsPage() : ModelPage("bullets", pitch: 50f, halfHeight: 3.6f, columns: 6, spacing: 1.4f)
{
    public override void Build()
    {
        // Reflection picks up each public static BulletLook field, so a newly added one appears
        // here by itself; OfType drops nulls and fields of other types.
        var looks = typeof(BulletLooks).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => field.GetValue(null)).OfType<BulletLook>().Concat(BulletLooks.Rails);
        Lay([.. looks.Select(look => new Orbit(look))], _ => 0f);
    }

    sealed class Orbit(BulletLook look) : Behaviour
    {
        const float DegreesPerSecond = 480f;

        /// <summary>
        /// The bullet sits half a unit off the centre, so turning the parent carries it round; at
        /// 480 degrees a second a lap takes 0.75 seconds.
        /// </summary>
        protected override void Build() =>
            Object.AddChild("bullet", new Vector3(-0.5f, 0.45f, 0f)).With(look.Model(), look.Trail());

        protected override void OnFrame() => Object.Yaw = Time.Now * DegreesPerSecond;
    }
}

/// <summary>Every hit and explosion, and what the skills leave on the ground, over and over.</summary>
public sealed class EffectsPage() : ModelPage("effects", pitch: 50f, halfHeight: 5.6f, columns: 7, spacing: 2.8f)
{
    public override void Build()
    {
        var blast = SkillArt.BombBlast(0.4f);
        blast.LocalScale = new Vector3(4.1f);
        SceneObject[] exhibits =
        [
            .. Impacts.All.Select(effect => effect.Make()),
            SkillArt.Bomb().With(SkillArt.BombWarning(1.2f, 1.2f)),
            SkillArt.Puddle(1.3f, 1f),
            SkillArt.Frost(1.3f, 1.1f),
            AimArt.ThrowMarker("0f"),
            blast,
            SkillArt.FlameJet(3f),
        ];
        Lay([.. exhibits.Select(exhibit => new Replay(exhibit))], _ => 90f);
    }

    sealed class Replay(SceneObject exhibit) : Behaviour
    {
        const float Seconds = 2f;

        protected override void Build() => Object.AddChild(exhibit);

        /// <summary>
        /// The tuple assigns from left to right, off and then on, so the exhibit is switched anew
        /// every two seconds and ends up active.
        /// </summary>
        protected override void OnStart() => Repeat(0f, Seconds, () => (exhibit.Active, exhibit.Active) = (false, true));
    }
}
