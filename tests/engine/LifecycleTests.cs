/*
 * Checks when the engine calls behaviours and routines, and in which order. Most tests put Witness
 * behaviours on the stage; these write each call they get to one shared list, which AssertCalls
 * compares whole and then empties, so each check covers only what came since the last. app.Step
 * plays frames, while creation and enabling happen inside the call that causes them. The remaining
 * tests cover routines, the object tree, transforms and the separation of two apps.
 */
namespace Durnax.Tests.Engine;

public sealed class LifecycleTests : EngineTest
{
    readonly List<string> calls = [];

    [Fact]
    public void Activation_wakes_a_tree_inside_the_call_and_start_precedes_the_first_frame()
    {
        var root = Stage.Add(Watched("a").With(Watched("b"), Watched("hidden", active: false)));
        // Parents wake before their children, and the inactive object gets no call, not even its
        // creation.
        AssertCalls("a create", "a enable", "b create", "b enable");

        app.Step();
        AssertCalls("a start", "b start", "a frame", "b frame", "a late", "b late");

        // Switched on and off again before a frame has passed, this object is created but not yet
        // started. Its start comes only in the step further down.
        root.Child("hidden").Active = true;
        root.Active = false;
        AssertCalls("hidden create", "hidden enable", "a disable", "b disable", "hidden disable");

        // The tree is already inactive, so this causes no disable call, but it keeps b from waking
        // when the root comes back.
        root.Child("b").Get<Witness>().Enabled = false;
        root.Active = true;
        app.Step();
        AssertCalls("a enable", "hidden enable", "hidden start", "a frame", "hidden frame", "a late", "hidden late");
    }

    [Fact]
    public void A_loading_scene_is_whole_before_it_wakes_and_only_kept_objects_outlive_it()
    {
        Stage.Keep(Stage.Add(new SceneObject("kept")));
        Stage.Add(Watched("old"));
        Stage.Define("next", () =>
        {
            // The second object is added after this one, so finding it from the first one's
            // creation shows that the whole scene was built before anything woke.
            Stage.Add(Watched("first")).Get<Witness>().Created = () => calls.Add($"sees {Stage.Find("second")}");
            Stage.Add(Watched("second"));
        });
        var load = Stage.Load("next", held: true);
        app.Step(3);
        Assert.Equal((SceneLoad.HeldProgress, ""), (load.Progress, Stage.SceneName));

        calls.Clear();
        // Once released, the old scene still plays a full frame. Then it is torn down and the new
        // one wakes and starts, all within the same step, but its first frame waits for the next.
        load.Held = false;
        app.Step();
        AssertCalls("old frame", "old late", "old disable", "old destroy",
            "first create", "sees second", "first enable", "second create", "second enable", "first start", "second start");
        Assert.Equal(["kept", "first", "second"], Stage.Roots.Select(root => root.Name));
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_then_reads_as_absent()
    {
        var root = Stage.Add(new SceneObject().With(Watched("child")));
        var witness = root.FindBelow<Witness>();
        // Registered so that the end of the test can show that a destroyed behaviour also stops
        // counting as the single of its type.
        Singles.Set(witness);
        root.Destroy();
        Assert.True(witness.Exists());

        app.Step();
        Assert.Equal(["child disable", "child destroy"], calls[^2..]);
        Assert.False(witness.Exists() || root.Exists() || Singles.Has<Witness>());
    }

    /// <summary>
    /// Behaviours step in the order in which they were enabled. One switched off, even by another in the middle of a pass,
    /// leaves a gap that closes before the next pass, and each keeps its place for being switched off later.
    /// </summary>
    [Fact]
    public void Gaps_left_in_a_pass_close_before_the_next_and_the_order_holds()
    {
        var (a, b, c, d) = (Step("a"), Step("b"), Step("c"), Step("d"));
        app.Step();
        // a runs before c, so c is switched off before its turn in this very pass and must not get
        // it.
        a.Framed = () => c.Enabled = false;
        AssertFrames(["a", "b", "d"]);

        a.Framed = null;
        // Enabling puts a behaviour at the end: the order becomes a, b, d, c, and without b it is
        // a, d, c.
        c.Enabled = true;
        b.Enabled = false;
        // Asked twice, as closing the gaps must not disturb the order in the pass after it either.
        AssertFrames(["a", "d", "c"]);
        AssertFrames(["a", "d", "c"]);

        d.Enabled = false;
        b.Enabled = true;
        AssertFrames(["a", "c", "b"]);
        return;

        Witness Step(string name) => Stage.Add(Watched(name)).Get<Witness>()!;

        void AssertFrames(string[] expected)
        {
            calls.Clear();
            app.Step();
            Assert.Equal(expected.Select(name => $"{name} frame"), calls.Where(call => call.EndsWith(" frame")));
        }
    }

    [Fact]
    public void A_behaviour_that_switches_itself_off_on_creation_is_never_enabled()
    {
        var shy = Watched("shy").With(Watched("child"));
        // Going inactive here, between creation and enabling, also keeps the child from being
        // created.
        shy.Get<Witness>().Created = () => shy.Active = false;
        Stage.Add(shy);
        app.Step();
        AssertCalls("shy create");
    }

    [Fact]
    public void An_exception_ends_only_its_own_step_and_names_the_object()
    {
        var faulty = Watched("faulty");
        faulty.Get<Witness>().Created = () => throw new InvalidOperationException();
        Stage.Add(new SceneObject("root").With(faulty, Watched("sound")));

        Assert.Contains("sound enable", calls);
        // Taking the error out of the log is part of the check and also needed: the base class
        // fails a test that leaves one there.
        Assert.Contains("root/faulty", Assert.Single(Log.TakeErrors()).Message);

        var owner = Stage.Find("sound")!.Get<Witness>();
        var ticks = 0;
        owner.Run(Failing());
        owner.Run(Ticking());
        app.Step(3);
        // Run plays a routine to its first wait at once, which gives 1, and three steps add 3. The
        // routine that failed beside it in the first step did not hold it up.
        Assert.Equal(4, ticks);
        Assert.Contains("root/sound", Assert.Single(Log.TakeErrors()).Message);

        static IEnumerator<Wait> Failing()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException();
        }

        IEnumerator<Wait> Ticking()
        {
            while (true)
            {
                ticks++;
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void Routines_run_to_their_first_wait_and_wait_in_frames_steps_and_both_kinds_of_seconds()
    {
        var frames = new List<int>();
        Time.Scale = 0.5f;
        Stage.Add<Plain>().Run(Steps());
        Assert.Equal([0], frames);

        app.Step(100);
        // At half speed a wait of 0.5 seconds lasts 60 frames, from 3 to 63, while the same wait
        // in real seconds lasts 30, to 93. The nested routine waits for a frame and then for the
        // end of that same frame, so it ends at 94.
        Assert.Equal([0, 1, 3, 63, 93, 94], frames);

        IEnumerator<Wait> Steps()
        {
            Wait[] waits =
                [Wait.Seconds(0.001f), Wait.PhysicsStep, Wait.Seconds(0.5f), Wait.RealSeconds(0.5f), Wait.For(Nested())];
            foreach (var wait in waits)
            {
                frames.Add(Time.Frame);
                yield return wait;
            }

            frames.Add(Time.Frame);
        }

        static IEnumerator<Wait> Nested()
        {
            yield return Wait.Frame;
            yield return Wait.EndOfFrame;
        }
    }

    [Fact]
    public void Routines_survive_disabling_die_with_deactivation_and_can_stop_themselves_while_timers_go_on()
    {
        var owner = Stage.Add<Plain>();
        var (ticks, timerFired) = (0, false);
        owner.Run(Count(stopAt: int.MaxValue));
        owner.After(1, () => timerFired = true);
        owner.Enabled = false;
        app.Step(2);
        // One tick from Run and two from the steps: disabling the owner did not stop the routine.
        Assert.Equal(3, ticks);

        owner.Active = false;
        owner.Active = true;
        app.Step(60);
        // Going inactive ended the routine for good, so the count stays at 3 although the owner is
        // active again. The timer of one second outlived it and fired within the 60 steps.
        Assert.Equal((3, true), (ticks, timerFired));

        owner.Run(Count(stopAt: 5));
        app.Step(10);
        Assert.Equal(5, ticks);

        IEnumerator<Wait> Count(int stopAt)
        {
            while (true)
            {
                // Run brings the count to 4 and the first step to 5. The routine still goes on to
                // its yield after stopping itself, but is not resumed from there.
                if (++ticks == stopAt)
                    owner.StopRoutines();
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void A_behaviour_added_at_run_time_wakes_inside_the_call_and_one_routine_can_be_stopped_alone()
    {
        var root = Stage.Add(new SceneObject("root"));
        app.Step();
        root.Add(new Witness(calls));
        AssertCalls("root create", "root enable");
        app.Step();
        AssertCalls("root start", "root frame", "root late");

        var owner = Stage.Add<Plain>();
        var (stopped, going) = (0, 0);
        var first = owner.Run(Count(() => stopped++));
        owner.Run(Count(() => going++));
        first.Stop();
        app.Step(3);
        // Both ticked once inside Run. The first was stopped before a step, so it stays at 1, and
        // the other reaches 4.
        Assert.Equal((1, 4, false), (stopped, going, first.IsRunning));

        static IEnumerator<Wait> Count(Action tick)
        {
            while (true)
            {
                tick();
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void Children_are_reached_by_index_and_path_in_an_order_that_can_be_changed()
    {
        var parent = new SceneObject("parent").With(
            new SceneObject("a"), new SceneObject("b").With(new SceneObject("inner")), new SceneObject("c"));
        // This makes the order c, a, b. Child(1) is then a, and moving it to the front puts it
        // last in the list, not first.
        parent.Child("c").SiblingIndex = 0;
        parent.Child(1).MoveToFront();

        Assert.Equal(["c", "b", "a"], parent.Children.Select(child => child.Name));
        Assert.Equal("parent/b/inner", parent.Child("b/inner").Path);
        Assert.Null(parent.FindChild("a/inner"));
    }

    [Fact]
    public void Transforms_are_left_handed_and_reparenting_keeps_the_place_in_the_world()
    {
        var parent = new SceneObject { Position = new Vector3(10, 0, 0), Yaw = 90, LocalScale = new Vector3(2) };
        var child = parent.AddChild("child", Vector3.Forward);
        // Forward is +Z. Scaled by 2 and turned by 90 degrees it becomes 2 along +X, and 10 + 2
        // gives 12. At a yaw of 180 it points to -Z, hence (10, 0, -2) further down.
        Assert.Equal(0, Vector3.Distance(new Vector3(12, 0, 0), child.Position), 1e-4f);

        parent.Yaw = 180;
        // The new parent has another place, turn and scale, so the child's local values have to
        // change for its place and yaw in the world to stay.
        child.SetParent(new SceneObject { Position = Vector3.One, Yaw = 37 });
        Assert.Equal(0, Vector3.Distance(new Vector3(10, 0, -2), child.Position), 1e-4f);
        Assert.Equal(180, child.Yaw, 1e-2f);
    }

    [Fact]
    public void Two_apps_share_neither_time_chance_singles_nor_template_changes()
    {
        var template = Template.Of<Plain>();
        using var other = new App();
        template.Change(made => made.Tag = "changed");
        Singles.Set(template.Spawn().Get<Plain>());
        var firstDraw = Rng.Value;
        app.Step(5);

        Assert.Equal("changed", template.Make().Tag);
        // The other app is current only inside this scope. It must draw the same first random
        // number, which shows that the draw made in the first app did not advance its generator.
        using (other.Enter())
        {
            Assert.Equal(
                (0, firstDraw, false, SceneObject.Untagged), (Time.Frame, Rng.Value, Singles.Has<Plain>(), template.Make().Tag));
        }
    }

    [Fact]
    public void Quitting_pauses_first()
    {
        Stage.Add(Watched("a"));
        calls.Clear();
        app.Quit();
        // All four calls come inside Quit, without a step.
        AssertCalls("a pause", "a quit", "a disable", "a destroy");
    }

    /// <summary>
    /// The object is not on the stage yet, so nothing is noted until the caller adds it there or to
    /// a tree that is.
    /// </summary>
    SceneObject Watched(string name, bool active = true) => new SceneObject(name) { Active = active }.With(new Witness(calls));

    void AssertCalls(params string[] expected)
    {
        Assert.Equal(expected, calls);
        calls.Clear();
    }

    sealed class Plain : Behaviour;

    sealed class Witness(List<string> calls) : Behaviour
    {
        public Action? Created { get; set; }

        protected override void OnCreate()
        {
            Note("create");
            // Runs after the note, so the creation is on the list even when the action throws or
            // switches the object off.
            Created?.Invoke();
        }

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        public Action? Framed { get; set; }

        protected override void OnFrame()
        {
            Note("frame");
            Framed?.Invoke();
        }

        protected override void OnLateFrame() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        /// <summary>
        /// Notes a pause and a resumption alike, whatever the argument.
        /// </summary>
        protected override void OnPause(bool paused) => Note("pause");

        protected override void OnQuit() => Note("quit");

        void Note(string call) => calls.Add($"{Object.Name} {call}");
    }
}
