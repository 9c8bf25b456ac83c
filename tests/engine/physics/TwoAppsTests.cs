/*
 * Plays a small random scene in several apps at once and checks that each run leaves the same
 * trace as a run on its own. Play builds an app from a seed, fills its stage, steps it and returns
 * the Wanderer's trace as one string, and the test compares those strings. Stage and Singles are
 * reached through static names, so the app that is meant has to be entered before either is
 * touched.
 */
using Durnax.Engine.Physics;

namespace Durnax.Tests.Engine.Physics;

public sealed class TwoAppsTests
{
    const int Runs = 8;

    /// <summary>Any state that apps shared by mistake would make a run that has company differ from one alone.</summary>
    [Fact]
    public void Apps_that_step_at_once_on_other_threads_each_play_as_they_would_alone()
    {
        string[] alone = [Play(seed: 1), Play(seed: 2)];
        var together = new string[Runs];
        // Even runs take seed 1 and odd runs seed 2, so run 5 must equal alone[1]. Each run writes
        // only its own slot, so the array needs no lock.
        Parallel.For(0, Runs, new ParallelOptions { MaxDegreeOfParallelism = 4 }, run => together[run] = Play(seed: 1 + run % 2));

        // Without these two checks the comparison below could pass and prove little: with equal
        // traces for both seeds, or with a wanderer that never met the zone.
        Assert.NotEqual(alone[0], alone[1]);
        Assert.Contains("+zone", alone[0]);
        Assert.Equal(Enumerable.Range(0, Runs).Select(run => alone[run % 2]), together);
    }

    static string Play(int seed)
    {
        using var app = new App(new AppOptions { Seed = seed });
        Wanderer wanderer;
        using (app.Enter())
        {
            wanderer = Stage.Add(new SceneObject("wanderer").With(new Body(), new CircleCollider { Radius = 0.4f }, new Wanderer()))
                .Get<Wanderer>();
            Stage.Add(new SceneObject("zone") { LocalPosition = new Vector3(2, 0, 0) })
                .With(new CircleCollider { Radius = 1.5f, IsTrigger = true });
        }

        app.Step(600);
        using (app.Enter())
            Assert.Same(wanderer, Singles.Find<Wanderer>());
        return string.Join(' ', wanderer.Trace);
    }

    /// <summary>Drives about at random, and writes down when and where it turned and what it met.</summary>
    sealed class Wanderer : Behaviour
    {
        public List<string> Trace { get; } = [];

        protected override void OnStart()
        {
            Singles.Set(this);
            Run(Wander());
        }

        protected override void OnTriggerEnter(Collider other) => Trace.Add($"+{other.Object.Name}@{Time.Frame}");

        protected override void OnTriggerExit(Collider other) => Trace.Add($"-{other.Object.Name}@{Time.Frame}");

        IEnumerator<Wait> Wander()
        {
            while (true)
            {
                // X is drawn from -2 to 3 and so drifts towards the zone, which lies on the
                // positive side.
                Get<Body>().Velocity = new Vector3(Rng.Range(-2f, 3f), 0, Rng.Range(-1f, 1f));
                Trace.Add($"{Time.Frame}:{Position.X:F3},{Position.Z:F3}");
                yield return Wait.Seconds(Rng.Range(0.1f, 0.6f));
            }
        }
    }
}
