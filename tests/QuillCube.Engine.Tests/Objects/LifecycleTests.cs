/*
 * Pins down the life of scene objects and behaviours: which callbacks run, in which order and in
 * which frame. Recorder behaviours write their callbacks to a shared journal, prefixed with the
 * object's name, and the tests compare that journal with the expected sequence. A HeadlessHost
 * must exist before objects are made, and frames pass only when a test calls Step. Many tests
 * clear the journal after a first frame, so that only the part under test remains.
 */
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Tests.Objects;

public class LifecycleTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one starts with an empty
    /// journal.
    /// </summary>
    readonly List<string> _journal = [];

    /// <summary>
    /// The journal is set in the callback of Add, which runs before OnCreate; set afterwards, it
    /// would miss the Create and Enable lines.
    /// </summary>
    Recorder AddRecorder(SceneObject target) => target.Add<Recorder>(r => r.Journal = _journal);

    [Fact]
    public void A_behaviour_runs_created_enabled_started_updated_disabled_destroyed_in_order()
    {
        using var host = new HeadlessHost();
        var cube = new SceneObject("A");
        AddRecorder(cube);
        Assert.Equal(["A:Create", "A:Enable"], _journal);

        host.Step(2);
        cube.Destroy();
        // The object counts as gone right after Destroy, before another frame has run.
        Assert.False(cube.Exists());
        host.Step();

        Assert.Equal(
            ["A:Create", "A:Enable", "A:Start", "A:Update", "A:LateUpdate", "A:Update", "A:LateUpdate",
             "A:Disable", "A:Destroy"],
            _journal);
    }

    [Fact]
    public void Objects_created_during_an_update_start_next_frame_and_destroyed_ones_finish_the_frame()
    {
        using var host = new HeadlessHost();
        var first = AddRecorder(new SceneObject("A"));
        var doomed = AddRecorder(new SceneObject("C"));
        host.Step();
        _journal.Clear();

        first.OnNextUpdate = () =>
        {
            AddRecorder(new SceneObject("B"));
            // C is destroyed during A's update, before its own turn. It gets no Update or
            // LateUpdate, and its Disable and Destroy come at the end of the frame.
            doomed.Owner.Destroy();
        };
        host.Step();
        // B is created and enabled at once but takes no further part in this frame, not even in
        // LateUpdate.
        Assert.Equal(["A:Update", "B:Create", "B:Enable", "A:LateUpdate", "C:Disable", "C:Destroy"], _journal);

        _journal.Clear();
        host.Step();
        // New behaviours start before the frame's first update, so B:Start comes ahead of
        // A:Update.
        Assert.Equal(["B:Start", "A:Update", "B:Update", "A:LateUpdate", "B:LateUpdate"], _journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_reactivating_enables_without_a_second_start()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("P");
        var child = parent.CreateChild("K");
        AddRecorder(child);
        host.Step();
        _journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child keeps its own flag, which is how it comes back when the parent is activated
        // again.
        Assert.True(child.ActiveSelf);
        host.Step();
        parent.SetActive(true);
        host.Step();

        // No update is recorded for the inactive frame, and K:Start is absent because it ran
        // before the journal was cleared.
        Assert.Equal(["K:Disable", "K:Enable", "K:Update", "K:LateUpdate"], _journal);
    }

    [Fact]
    public void A_behaviour_on_an_inactive_object_is_created_only_when_the_object_first_becomes_active()
    {
        using var host = new HeadlessHost();
        var view = new SceneObject("V");
        // Deactivated before the behaviour is added, so not even OnCreate runs yet.
        view.SetActive(false);
        var recorder = AddRecorder(view);
        recorder.Enabled = false;
        host.Step();
        Assert.Empty(_journal);

        view.SetActive(true);
        // Activation triggers Create, but Enable waits because the behaviour itself is still
        // disabled.
        Assert.Equal(["V:Create"], _journal);
        recorder.Enabled = true;
        host.Step();
        Assert.Equal(["V:Create", "V:Enable", "V:Start", "V:Update", "V:LateUpdate"], _journal);
    }

    [Fact]
    public void A_built_tree_creates_its_behaviours_only_after_the_whole_tree_exists()
    {
        using var host = new HeadlessHost();
        var template = new Template("Page", () =>
        {
            var root = new SceneObject("Root");
            // Added before the child on purpose: creating it straight away would count 0 children,
            // while waiting for the whole tree gives 1.
            root.Add<ChildCounter>();
            root.CreateChild("Item");
            return root;
        });

        var copy = template.Instantiate(new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);

        Assert.Equal(1, copy.Get<ChildCounter>()!.ChildrenSeenAtCreation);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
        Assert.NotSame(copy, template.Instantiate());
    }

    sealed class ChildCounter : Behaviour
    {
        /// <summary>
        /// Starts at -1, so a callback that did not run differs from one that saw no children.
        /// </summary>
        public int ChildrenSeenAtCreation { get; private set; } = -1;

        protected override void OnCreate() => ChildrenSeenAtCreation = Transform.ChildCount;
    }

    [Fact]
    public void Destroyed_objects_and_their_components_count_as_absent_at_once()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("P");
        var child = parent.CreateChild("K");
        var behaviour = AddRecorder(child);
        // Exists can be called on a null reference and answers false, so callers need no separate
        // null check.
        SceneObject? missing = null;

        parent.Destroy();

        Assert.False(missing.Exists());
        Assert.False(parent.Exists());
        // Destroying the parent marks the child and its component as absent too, without a frame
        // in between.
        Assert.False(child.Exists());
        Assert.False(behaviour.Exists());
        Assert.Null(World.Find("K"));
        host.Step();
        Assert.Equal(0, World.RootCount);
    }

    [Fact]
    public void A_destroyed_component_leaves_its_object_and_is_no_longer_found()
    {
        using var host = new HeadlessHost();
        var cube = new SceneObject("A");
        var recorder = AddRecorder(cube);
        recorder.Destroy();

        Assert.True(cube.Exists());
        Assert.Null(cube.Get<Recorder>());
        host.Step();
        // There is no Start line, since the component was destroyed before its first frame.
        Assert.Equal(["A:Create", "A:Enable", "A:Disable", "A:Destroy"], _journal);
    }

    [Fact]
    public void Components_are_found_on_the_object_its_children_and_its_parents()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Root");
        var middle = root.CreateChild("Middle");
        var hidden = middle.CreateChild("Hidden");
        var leaf = middle.CreateChild("Leaf");
        var inHidden = hidden.Add<Recorder>();
        var inLeaf = leaf.Add<Recorder>();
        var onRoot = root.Add<Recorder>();
        // Hidden was created before Leaf and would be found first. Skipping it shows that searches
        // leave out inactive objects unless asked to include them.
        hidden.SetActive(false);

        Assert.Same(onRoot, root.Get<Recorder>());
        Assert.Same(onRoot, root.GetInChildren<Recorder>());
        Assert.Same(inLeaf, middle.GetInChildren<Recorder>());
        Assert.Same(inHidden, middle.GetInChildren<Recorder>(includeInactive: true));
        // A search through the parents begins at the object itself, so the leaf finds its own
        // component, whereas Middle has none and gets the root's.
        Assert.Same(inLeaf, leaf.GetInParent<Recorder>());
        Assert.Same(onRoot, middle.GetInParent<Recorder>());
        var all = new List<Recorder>();
        root.GetAllInChildren(all);
        // The root's own component comes first, followed by those below it, without the hidden
        // one.
        Assert.Equal([onRoot, inLeaf], all);
        // The path is relative to the root, whose own name is not part of it.
        Assert.Same(leaf.Transform, root.Transform.Find("Middle/Leaf"));
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_other_behaviours_still_run()
    {
        using var host = new HeadlessHost();
        var failing = AddRecorder(new SceneObject("A"));
        AddRecorder(new SceneObject("B"));
        host.Step();
        _journal.Clear();

        // Throws in the next update of A, which runs before B, so B:Update proves that the frame
        // went on.
        failing.OnNextUpdate = () => throw new InvalidOperationException("boom");
        host.Step();

        Assert.Contains("B:Update", _journal);
        var error = Assert.Single(host.Log.Messages(LogLevel.Error));
        // Only the start is compared, because a stack trace may follow the message.
        Assert.StartsWith("OnUpdate of Recorder on \"A\" failed: System.InvalidOperationException: boom", error);
    }

    [Fact]
    public void Focus_changes_and_closing_reach_live_behaviours()
    {
        using var host = new HeadlessHost();
        AddRecorder(new SceneObject("A"));
        var sleeping = new SceneObject("B");
        AddRecorder(sleeping);
        sleeping.SetActive(false);
        _journal.Clear();

        // No frame has run, so focus and quit callbacks do not depend on Start. The sleeping
        // object hears nothing.
        host.SetFocus(false);
        host.SetFocus(true);
        // Closing takes the focus away first, which explains the second FocusLost before Quit.
        host.Close();

        Assert.Equal(["A:FocusLost", "A:FocusGained", "A:FocusLost", "A:Quit"], _journal);
    }

    [Fact]
    public void Layers_are_named_by_the_app_s_options_and_bad_indices_are_refused()
    {
        using var host = new HeadlessHost(new EngineOptions { Layers = new Dictionary<int, string> { [8] = "Target" } });
        var cube = new SceneObject("A") { Layer = LayerTable.FromName("Target") };
        // The layer number 40 is refused: the object keeps layer 8, and a single error is logged
        // instead of an exception.
        cube.Layer = 40;

        Assert.Equal(8, cube.Layer);
        Assert.Equal(1 << 8, LayerTable.MaskOf("Target"));
        // Layers without a name give null, which OfType drops, so besides the app's own layer only
        // the two built-in names remain.
        Assert.Equal(["Default", "UI"], Enumerable.Range(0, LayerTable.COUNT).Where(i => i != 8).Select(LayerTable.ToName).OfType<string>());
        Assert.Equal(-1, LayerTable.FromName("Nope"));
        Assert.Single(host.Log.Messages(LogLevel.Error));

        // Starting a host with neutral options replaces the layer names, so the earlier app's name
        // is unknown again.
        using var neutral = new HeadlessHost();
        Assert.Equal(-1, LayerTable.FromName("Target"));
    }
}
