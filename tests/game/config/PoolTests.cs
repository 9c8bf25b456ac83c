/*
 * Exercises PoolManager, which hands out copies of a Template and takes them back for reuse. The
 * tests spawn copies of Shot, return them at once or after a delay, and check which copy comes
 * next, what its behaviours were told and what is destroyed. Time moves only through the app's
 * steps.
 */
using Durnax.Game.Config;

namespace Durnax.Tests.Game.Config;

public sealed class PoolTests : GameTest
{
    /// <summary>
    /// The witness sits on a child, so its notes also prove that the calls reach below the root of
    /// a copy.
    /// </summary>
    static readonly Template Shot = new("Shot", () => new SceneObject().With(new SceneObject("Trail").With(new Witness())));

    [Fact]
    public void A_copy_is_told_in_place_and_reused_oldest_first()
    {
        var (first, second) = (Spawn()!, Spawn()!);
        first.SetParent(Stage.Add(new SceneObject("Turret")));
        PoolManager.Despawn(first);
        // Returning a copy that is already back must do nothing. Otherwise the witness would note
        // "back" twice.
        PoolManager.Despawn(first);
        PoolManager.Despawn(second);

        // The copy had been moved under the turret, and its return puts it below the pool's own
        // object again.
        Assert.Equal("Pool Shot/Shot001", first.Path);
        Assert.Same(first, PoolManager.Spawn(Shot, new Vector3(7, 0, 0), Quaternion.Identity));
        Assert.Equal(["out at 0", "back", "out at 7"], first.FindBelow<Witness>()!.Seen);
    }

    [Fact]
    public void A_limited_pool_refuses_until_a_copy_is_back()
    {
        PoolManager.CreatePool(Shot, preLoad: 1, limit: true, maxCount: 2);
        var (first, _) = (Spawn(), Spawn());
        Assert.Null(Spawn());

        // Both permitted copies are out, so only this return makes another spawn possible, and it
        // yields the same copy.
        PoolManager.Despawn(first);
        Assert.Same(first, Spawn());
    }

    [Fact]
    public void A_delayed_return_belongs_to_one_use_only()
    {
        var shot = Spawn()!;
        PoolManager.Despawn(shot, 1);
        PoolManager.Despawn(shot);
        // The immediate return ended the first use, and this spawn takes the same copy again. The
        // first timer would fire after 1 second, so being active at 1.5 shows that it was dropped;
        // the new one ends the use before 2.1.
        PoolManager.Despawn(Spawn(), 2);

        app.StepSeconds(1.5f);
        Assert.True(shot.Active);
        app.StepSeconds(0.6f);
        Assert.False(shot.Active);
    }

    [Fact]
    public void Trimming_keeps_the_preloaded_number_and_whatever_is_out()
    {
        var pool = PoolManager.CreatePool(Shot, preLoad: 3);
        var shots = Enumerable.Range(0, 6).Select(_ => Spawn()!).ToList();
        // Of six copies five come back and the last stays out. Trimming to the preloaded three
        // keeps the first three returned and destroys the other two.
        shots[..5].ForEach(shot => PoolManager.Despawn(shot));

        PoolManager.DestroyAllInactive(limitToPreLoad: true);
        app.Step();

        Assert.Equal(shots[..3], pool.inactive);
        Assert.Equal(shots[3..5], shots.Where(shot => shot.IsDestroyed));
    }

    [Fact]
    public void A_new_scene_gets_new_pools()
    {
        var old = Spawn()!;
        PoolManager.Despawn(old);
        Stage.Define("Next", () => { });
        Stage.Load("Next");
        app.Step(3);

        Assert.True(old.IsDestroyed);
        // The pooled copy was destroyed with its scene, so a pool that outlived the scene would
        // hand out a dead object.
        Assert.True(Spawn()!.ActiveInScene);
    }

    [Fact]
    public void An_effect_returns_itself()
    {
        var puff = new Template("Puff", () => new SceneObject().With(new PoolParticle { delay = 0.5f }));
        var effect = PoolManager.Spawn<PoolParticle>(puff, Vector3.Zero, Quaternion.Identity);

        app.StepSeconds(0.4f);
        Assert.True(effect.Active);
        app.StepSeconds(0.2f);
        Assert.False(effect.Active);
    }

    static SceneObject? Spawn() => PoolManager.Spawn(Shot, Vector3.Zero, Quaternion.Identity);

    sealed class Witness : Behaviour, IPoolable
    {
        public List<string> Seen { get; } = [];

        /// <summary>
        /// Noting the position inside the call proves that the copy is placed and running before it
        /// is told.
        /// </summary>
        public void OnSpawn() => Seen.Add(IsRunning ? $"out at {Position.X}" : "asleep");

        public void OnDespawn() => Seen.Add(IsRunning ? "back" : "asleep");
    }
}
