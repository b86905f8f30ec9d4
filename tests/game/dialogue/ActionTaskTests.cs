/*
 * Runs action tasks inside a small dialogue tree and checks both where the tree went and what the
 * task changed. RunInTree wires a task to an "end" stop and a "failed" stop, so the returned label
 * shows whether the story would go on. Effects are then read from the rig's blackboard, save
 * record, host or log. Some tests replace static hooks or add static event handlers and undo this
 * in a finally block, since such state outlives the rig.
 */
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;

namespace Vornix.Game.Tests.Dialogue;

public sealed class ActionTaskTests
{
    /// <summary>Runs a task in an action node of a tree, as the story runs it, and tells where the tree went.</summary>
    static string RunInTree(NodeRig rig, ActionTask task)
    {
        // The row already leads from the task's node to "end". Connecting the "failed" stop
        // afterwards makes it a later output, so a task that fails is told apart from one that
        // succeeds.
        var tree = rig.Row(new ActionNode { action = task });
        tree.Connect(tree.AllNodes[0], tree.AddNode(new Stop("failed") { UID = "failed" }));
        rig.Run(tree);
        return rig.At;
    }

    /// <summary>
    /// Division drops the fraction, so -7 / 2 gives -3 and not -4. A divisor of 0 gives 0.
    /// int.MinValue / -1 has no int result and would throw in plain C#, so the variable is expected
    /// to keep int.MinValue. All three still reach "end".
    /// </summary>
    [Theory]
    [InlineData(OperationMethod.Set, 7, 3, 3)]
    [InlineData(OperationMethod.Add, 7, 3, 10)]
    [InlineData(OperationMethod.Subtract, 7, 3, 4)]
    [InlineData(OperationMethod.Multiply, 7, 3, 21)]
    [InlineData(OperationMethod.Divide, -7, 2, -3)]
    [InlineData(OperationMethod.Divide, 7, 0, 0)]
    [InlineData(OperationMethod.Divide, int.MinValue, -1, int.MinValue)]
    public void Integer_steps_change_the_variable_and_division_goes_toward_zero_with_zero_for_no_divisor(OperationMethod operation, int a, int b, int result)
    {
        using var rig = new NodeRig();
        rig.Controller.Blackboard.AddVariable("a", a);
        // valueA refers to the blackboard variable by name and is also the target of the result,
        // while valueB holds a literal.
        var task = new SetIntActionTask { valueA = new() { name = "a" }, Operation = operation, valueB = new(b) };

        Assert.Equal("end", RunInTree(rig, task));

        Assert.Equal(result, rig.Controller.Blackboard.GetValue<int>("a"));
    }

    /// <summary>
    /// The task still succeeds during a fast-forward, so the tree reaches "end", but visits stays 1
    /// instead of becoming 2. Info is built from the task's settings and does not depend on the
    /// variable's value.
    /// </summary>
    [Fact]
    public void An_integer_step_while_fast_forwarding_leaves_the_variable_and_its_text_reads_as_written()
    {
        using var rig = new NodeRig();
        rig.Controller.Blackboard.AddVariable("visits", 1);
        rig.Controller.isFastforward = true;
        var task = new SetIntActionTask { valueA = new() { name = "visits" }, Operation = OperationMethod.Add, valueB = new(1) };

        Assert.Equal("end", RunInTree(rig, task));

        Assert.Equal(1, rig.Controller.Blackboard.GetValue<int>("visits"));
        Assert.Equal("$visits += 1", task.Info);
    }

    [Theory]
    [InlineData("https://example.org/shop", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("notepad.exe", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_addresses_are_opened(string address, bool opened)
    {
        using var rig = new NodeRig();

        // A refused address does not fail the task: the tree reaches "end" in all cases, and the
        // difference shows in the host's list of opened addresses.
        Assert.Equal("end", RunInTree(rig, new ApplicationOpenUrlActionTask { url = new(address) }));

        Assert.Equal(opened ? [address] : [], rig.Host.OpenedUrls);
    }

    [Fact]
    public void Loading_a_scene_through_the_loading_scene_without_a_save_manager_still_names_it_and_loads_the_loading_scene()
    {
        using var rig = new NodeRig(withSave: false);
        var loaded = new List<string>();
        // An empty scene is registered under the loading scene's name so that the load has
        // something to find.
        SceneManager.Register(new SceneFromFunction(SceneLoading.LoadingSceneName, () => []));
        SceneManager.SceneLoaded += Loaded;
        try
        {
            Assert.Equal("end", RunInTree(rig, new LoadSceneWithLoadingActionTask { sceneName = new("Lobby") }));
            // The scene arrives while the host steps, after the tree has already ended, so the
            // handler's list is awaited before it is compared.
            rig.Host.StepUntil(() => loaded.Count > 0);

            // The target is handed over by name through Preferences; "Lobby" itself is not loaded
            // here, as the list of loaded scenes shows.
            Assert.Equal("Lobby", Preferences.GetString(Loading.TargetSceneKey));
            Assert.Equal([SceneLoading.LoadingSceneName], loaded);
        }
        finally
        {
            SceneManager.SceneLoaded -= Loaded;
        }

        void Loaded(Scene scene) => loaded.Add(scene.Name);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, 1)]
    [InlineData(RuntimePlatform.IPhonePlayer, 0)]
    public void Vibration_logs_and_shakes_the_device_except_on_ios(RuntimePlatform platform, int shakes)
    {
        using var rig = new NodeRig(platform);
        var made = new List<(int, int)>();
        // Vibrator is a static hook, so it is set to null again even if the run throws; otherwise
        // later tests would call this list's lambda.
        VibrateTask.Vibrator = (ms, amplitude) => made.Add((ms, amplitude));
        try
        {
            Assert.Equal("end", RunInTree(rig, new VibrateTask()));
        }
        finally
        {
            VibrateTask.Vibrator = null;
        }

        // With 0 shakes the expected sequence is empty, so iOS must not reach the hook, although
        // the log line is still required there.
        Assert.Equal(Enumerable.Repeat((800, 255), shakes), made);
        Assert.Contains("Vibrate", rig.Messages(LogLevel.Info));
    }

    [Fact]
    public void Forcing_the_root_tree_without_a_save_manager_says_so_and_the_tree_goes_on()
    {
        using var rig = new NodeRig(withSave: false);

        Assert.Equal("end", RunInTree(rig, new SetDialogTreeNameActionTask { dialogTree = new(new AssetReference("0123456789abcdef0123456789abcdef")) }));

        Assert.Contains("SetRootDialogTreeNameForce(): SaveLoadManager is NULL", rig.Messages(LogLevel.Error));
    }

    [Fact]
    public void Forcing_the_root_tree_points_the_saved_position_at_its_start()
    {
        using var rig = new NodeRig();
        // A stack with two entries is planted so that the empty stack at the end proves a reset
        // and not just a fresh record.
        rig.Record.lastStacktrace!.dialogTreeNodeUidStack = ["a", "b"];

        RunInTree(rig, new SetDialogTreeNameActionTask { dialogTree = new(new AssetReference("0123456789abcdef0123456789abcdef")) });

        Assert.Equal("0123456789abcdef0123456789abcdef", rig.Record.lastStacktrace!.rootDialogTreeGuid);
        Assert.Empty(rig.Record.lastStacktrace.dialogTreeNodeUidStack!);
    }

    [Fact]
    public void Clearing_the_messenger_asks_the_story_loop()
    {
        var calls = new Calls();
        // The fake shares the calls list, so the message found there shows the task reached the
        // dialogue interface in the scene.
        using var rig = new NodeRig(extras: [new FakeDialogInterface(calls)]);

        Assert.Equal("end", RunInTree(rig, new ClearMessengerTask()));

        Assert.Equal(["clear messenger"], calls);
    }

    [Fact]
    public void A_gem_task_at_the_top_level_grants_its_gems()
    {
        using var rig = new NodeRig();

        Assert.Equal("end", RunInTree(rig, new GemAddActionTask { gem = new(2) }));

        Assert.Equal(2, rig.Save.FreeGem);
    }
}
