/*
 * Checks when the engine calls component hooks, resumes coroutines and awaits, delivers upward
 * messages, swaps scenes and clears the quitting flag. Each test builds its own EngineFixture,
 * loads a small tree of scene objects and moves time on by hand with Host.Step, so an assert
 * between two steps pins down the frame in which something happens. Small nested components act as
 * probes: they write to a list or a counter that the test reads back. The order of Load, Step and
 * SetActive calls is therefore part of what is tested.
 */
using System.Collections;
using Vornix.Engine;

namespace Vornix.Engine.Tests;

public class LifecycleTests
{
    sealed class Recorder : Component
    {
        public required List<string> Calls { get; init; }
        public string Label { get; init; } = "";
        /// <summary>
        /// Writes into a list that the test may share between components, so one list shows the
        /// order across objects. With Label "A", Awake adds "A.Awake".
        /// </summary>
        void Add(string hook) => Calls.Add($"{Label}.{hook}");
        protected internal override void Awake() => Add("Awake");
        protected internal override void OnEnable() => Add("OnEnable");
        protected internal override void Start() => Add("Start");
        protected internal override void Update() => Add("Update");
        protected internal override void OnDisable() => Add("OnDisable");
        protected internal override void OnDestroy() => Add("OnDestroy");
    }

    /// <summary>
    /// Recorder has no such attribute, and Early sits on the child while Recorder sits on the root.
    /// Early.Awake coming first therefore shows that the attribute outranks the place in the tree.
    /// </summary>
    [ExecutionOrder(-100)]
    sealed class Early : Component
    {
        public required List<string> Calls { get; init; }
        protected internal override void Awake() => Calls.Add("Early.Awake");
    }

    [Fact]
    public void Components_are_created_in_execution_order_then_started_then_updated_and_destroyed_at_the_end_of_the_frame()
    {
        using var engine = new EngineFixture();
        var calls = new List<string>();
        var root = new SceneObject("Root")
        {
            Components = { new Recorder { Calls = calls, Label = "A" } },
            Children = { new SceneObject("Child") { Components = { new Early { Calls = calls } } } },
        };
        engine.Load("Test", root);
        // No step has run yet: loading by itself brings Awake and OnEnable, while Start waits for
        // the first frame.
        Assert.Equal(["Early.Awake", "A.Awake", "A.OnEnable"], calls);

        engine.Host.Step();
        Assert.Equal(["Early.Awake", "A.Awake", "A.OnEnable", "A.Start", "A.Update"], calls);

        calls.Clear();
        root.Destroy();
        // Destroy only takes effect at the end of the next frame, so the object still gets one
        // more Update before OnDisable and OnDestroy.
        Assert.False(root.IsDestroyed);
        engine.Host.Step();
        Assert.Equal(["A.Update", "A.OnDisable", "A.OnDestroy"], calls);
        Assert.True(root.IsDestroyed);
    }

    [Fact]
    public void An_inactive_object_is_created_only_when_it_first_becomes_active()
    {
        using var engine = new EngineFixture();
        var calls = new List<string>();
        var hidden = new SceneObject("Hidden") { Active = false, Components = { new Recorder { Calls = calls, Label = "H" } } };
        engine.Load("Test", hidden);
        engine.Host.Step();
        Assert.Empty(calls);

        hidden.SetActive(true);
        engine.Host.Step();
        hidden.SetActive(false);
        // No step follows SetActive(false), so OnDisable must have run inside that call. OnDestroy
        // is absent because the object still exists.
        Assert.Equal(["H.Awake", "H.OnEnable", "H.Start", "H.Update", "H.OnDisable"], calls);
    }

    sealed class Counter : Component
    {
        public int Ticks;
        public IEnumerator Count(int times)
        {
            for (var i = 0; i < times; i++)
            {
                // Counts before yielding, so Ticks equals the number of times the routine has been
                // entered, the first run inside StartRoutine included.
                Ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_then_one_step_a_frame_and_stops_with_its_object()
    {
        using var engine = new EngineFixture();
        var counter = new Counter();
        var o = new SceneObject("O") { Components = { counter } };
        engine.Load("Test", o);
        var routine = counter.StartRoutine(counter.Count(10));
        Assert.Equal(1, counter.Ticks);
        engine.Host.Step();
        engine.Host.Step();
        // One tick from StartRoutine and one from each of the two steps make 3.
        Assert.Equal(3, counter.Ticks);
        o.SetActive(false);
        engine.Host.Step();
        Assert.Equal(3, counter.Ticks);
        // Only 3 of the 10 rounds ran, so the routine is done because its object was switched off
        // and not because the loop ended.
        Assert.True(routine.IsDone);
    }

    sealed class Waiter : Component
    {
        public bool Woke;
        /// <summary>
        /// Task.Yield posts the rest of the method to the SynchronizationContext that is current at
        /// the await. Two yields mean that two continuations must run before Woke is set.
        /// </summary>
        public async void WaitFrames()
        {
            await Task.Yield();
            await Task.Yield();
            Woke = true;
        }
    }

    [Fact]
    public void Awaits_continue_on_later_frames_and_never_after_their_scene_unloaded()
    {
        using var engine = new EngineFixture();
        var first = new Waiter();
        engine.Load("First", new SceneObject("W") { Components = { first } });
        first.WaitFrames();
        engine.Host.Step();
        Assert.False(first.Woke);
        engine.Host.Step();
        Assert.True(first.Woke);

        var second = new Waiter();
        var scene = engine.Load("Second", new SceneObject("W") { Components = { second } });
        // The context must be set before WaitFrames is called, because the first await captures it
        // there. This ties the pending continuation to the scene that is about to go.
        SynchronizationContext.SetSynchronizationContext(scene.Context);
        second.WaitFrames();
        engine.Load("Third", new SceneObject("Other"));
        // Five steps are more than the two that woke the first waiter, so a continuation that was
        // merely late would still be caught.
        for (var i = 0; i < 5; i++)
            engine.Host.Step();
        Assert.False(second.Woke);
    }

    sealed class MoveToTopListener : Component
    {
        public int Heard;
        /// <summary>
        /// Found through the string given to SendMessageUpwards, not through a call in code;
        /// renaming it means changing that string too.
        /// </summary>
        void MoveToTop() => Heard++;
    }

    [Fact]
    public void A_message_sent_upwards_reaches_every_ancestor_but_not_inactive_ones()
    {
        using var engine = new EngineFixture();
        var group = new MoveToTopListener();
        var leaf = new SceneObject("Leaf");
        engine.Load("Test", new SceneObject("Group") { Components = { group }, Children = { leaf } });
        leaf.SendMessageUpwards("MoveToTop");
        Assert.Equal(1, group.Heard);
        group.Object.SetActive(false);
        leaf.SendMessageUpwards("MoveToTop");
        Assert.Equal(1, group.Heard);
    }

    [Fact]
    public void Loading_a_scene_as_single_unloads_the_others_and_raises_the_unloaded_event()
    {
        using var engine = new EngineFixture();
        var unloaded = new List<string>();
        SceneManager.SceneUnloaded += s => unloaded.Add(s.Name);
        engine.Load("One", new SceneObject("A"));
        SceneManager.Register(new SceneFromFunction("Two", () => [new SceneObject("B") { Tag = "Marker" }]));
        var operation = SceneManager.LoadAsync("Two");
        // LoadAsync only queues the change: the operation is completed by the next step, and until
        // then it must report that it is not done.
        Assert.False(operation.IsDone);
        engine.Host.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(["One"], unloaded);
        Assert.Equal("B", SceneManager.FindWithTag("Marker")?.Name);
    }

    [Fact]
    public void Quitting_lasts_until_a_new_run_starts_in_the_same_process()
    {
        // The first engine is disposed before the next one is built. The flag is static and would
        // otherwise carry over, and the test does not tell whether disposal or the new start
        // clears it.
        using (var engine = new EngineFixture())
        {
            engine.Host.Runtime.Quit();
            Assert.True(Application.IsQuitting);
        }
        using var next = new EngineFixture();
        Assert.False(Application.IsQuitting);
    }
}
