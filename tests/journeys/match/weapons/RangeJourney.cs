using Durnax.Dev.Driving;
using Durnax.Game.Match.Weapons;

namespace Durnax.Tests.Journeys.Match.Weapons;

/// <summary>A journey on the firing range, which can note each bullet as it appears on both clients.</summary>
public abstract class RangeJourney : Journey
{
    /// <summary>Puts the target behind the gunner's back.</summary>
    protected const float OutOfTheWay = -1;

    /// <summary>Plays on and returns the gunner's new bullets, having checked that the victim's client made the same.</summary>
    protected List<Sighting> Watch(FiringRange range, float seconds, Action? eachFrame = null)
    {
        var (here, there) = (new Spotter(range.Gunner), new Spotter(range.Victim));
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
        {
            if (eachFrame is not null)
                range.Gunner.Do(eachFrame);
            here.Look(frame);
            world.Step();
            here.Look(frame);
            there.Look(frame);
        }

        // What was fired in the last frames may still be on its way.
        Assert.InRange(here.Seen.Count - there.Seen.Count, 0, eachFrame is null ? 0 : 3);
        Assert.All(here.Seen.Zip(there.Seen), pair =>
        {
            Assert.Equal((pair.First.Id, pair.First.Damage), (pair.Second.Id, pair.Second.Damage));
            Assert.InRange(Maths.DeltaAngle(pair.First.Angle, pair.Second.Angle), -1, 1);
        });
        return here.Seen;
    }

    /// <param name="Angle">Degrees to the right of east.</param>
    protected sealed record Sighting(int Id, int Angle, int Damage, float Time);

    sealed class Spotter(Driver player)
    {
        HashSet<(Bullet, int)> flying = [];

        public List<Sighting> Seen { get; } = [];

        public void Look(int frame)
        {
            var now = player.Hub.listBullet.Select(bullet => (Bullet: bullet, bullet.id)).ToList();
            foreach (var (bullet, id) in now.Where(each => !flying.Contains(each)))
            {
                var angle = Maths.RoundToInt(Maths.DeltaAngle((int)FiringRange.East, bullet.Object.Yaw));
                Seen.Add(new Sighting(id, angle, bullet.isScaleType ? 0 : bullet.damage, frame * Clock.FrameSeconds));
            }

            flying = [.. now];
        }
    }
}
