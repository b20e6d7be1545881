/*
 * Checks when a World runs the hooks of its components and when creation, activation and
 * destruction take effect. The Add helper attaches a LifecycleRecorder that writes to the test's
 * single journal, so an expected array states both which hooks ran and in what order across
 * objects. World.Step moves one frame on, and several tests clear the journal after set-up so that
 * only the hooks in question remain.
 */
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Tests.Core;

public class ObjectLifecycleTests
{
    private const float Frame = 1f / 60f;
    private readonly World world = new();
    private readonly List<string> journal = new();

    /// <summary>
    /// Journal and Label are set before AddComponent is called, because Awake and OnEnable can run
    /// inside that call and would otherwise write to the recorder's own list with no label.
    /// </summary>
    private LifecycleRecorder Add(GameObject obj, string label) =>
        obj.AddComponent(new LifecycleRecorder { Journal = journal, Label = label });

    [Fact]
    public void Hooks_run_in_lifecycle_order()
    {
        var obj = world.CreateObject("a");
        Add(obj, "a");
        world.Step(Frame);
        world.Step(Frame);
        // Destroy only marks the object. The next frame still gives it a third Update, and
        // OnDisable and OnDestroy follow at that frame's end.
        obj.Destroy();
        world.Step(Frame);

        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update", "a.Update", "a.OnDisable", "a.OnDestroy" }, journal);
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void Creation_hooks_of_a_built_tree_wait_until_the_whole_tree_exists()
    {
        LifecycleRecorder? childSeenByParent = null;
        world.Build(w =>
        {
            var root = w.CreateObject("root");
            Add(root, "root");
            // Inside Build the hooks are held back, so attaching the recorder has written nothing
            // yet. Once Build ends they run object by object, parent first, with Awake and
            // OnEnable as a pair.
            Assert.Empty(journal);
            var child = w.CreateObject("child", root.Transform);
            Add(child, "child");
            childSeenByParent = root.GetComponentInChildren<LifecycleRecorder>();
            return root;
        });

        Assert.Equal(new[] { "root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable" }, journal);
        Assert.NotNull(childSeenByParent);
    }

    [Fact]
    public void A_tree_built_by_a_creation_hook_wakes_at_once_and_leaves_the_outer_tree_its_turn()
    {
        world.Build(w =>
        {
            var root = w.CreateObject("root");
            // This component calls World.Build from its own Awake. The inner tree must be awake
            // when that call returns, which "outer.InnerReady" records, while the sibling waits
            // until the outer hook has finished. Waking the inner tree later would drop that
            // entry.
            root.AddComponent(new BuildsInAwake { Journal = journal, Inner = Add });
            Add(w.CreateObject("sibling", root.Transform), "sibling");
            return root;
        });

        Assert.Equal(new[] { "outer.Awake", "inner.Awake", "inner.OnEnable", "outer.InnerReady", "sibling.Awake", "sibling.OnEnable" }, journal);
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame_and_takes_the_children()
    {
        var root = world.CreateObject("root");
        var child = world.CreateObject("child", root.Transform);
        Add(child, "child");
        world.Step(Frame);

        root.Destroy();
        // Both objects stay alive until the frame ends, so code that runs later in the same frame
        // can still use them. The child was not destroyed itself and must go with its parent.
        Assert.True(root.IsAlive);
        Assert.True(child.IsAlive);
        world.Step(Frame);

        Assert.False(root.IsAlive);
        Assert.False(child.IsAlive);
        Assert.Contains("child.OnDestroy", journal);
        Assert.DoesNotContain(root, world.Objects.Roots);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them_without_a_second_start()
    {
        var root = world.CreateObject("root");
        var child = world.CreateObject("child", root.Transform);
        Add(child, "child");
        world.Step(Frame);
        // Removes the entries for Awake, OnEnable, Start and the first Update, so a second Start
        // would show up below.
        journal.Clear();

        root.SetActive(false);
        world.Step(Frame);
        root.SetActive(true);
        world.Step(Frame);

        // The frame spent inactive adds no Update; the only one comes from the frame after
        // reactivation.
        Assert.Equal(new[] { "child.OnDisable", "child.OnEnable", "child.Update" }, journal);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void An_object_made_inactive_gets_its_creation_hook_when_first_activated()
    {
        var obj = world.Build(w =>
        {
            var o = w.CreateObject("late");
            // The object is made inactive before the recorder is added and before Build ends, so
            // it leaves Build without having been woken.
            o.SetActive(false);
            Add(o, "late");
            return o;
        });
        Assert.Empty(journal);

        // Activation wakes the object within this call; no frame is stepped before the check.
        obj.SetActive(true);

        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, journal);
    }

    [Fact]
    public void Operations_by_name_reach_every_component_that_has_them()
    {
        var obj = world.CreateObject("a");
        Add(obj, "one");
        Add(obj, "two");
        journal.Clear();

        // Methods are found by name, private ones included, and called on the components in the
        // order they were added. A name that no component has is passed over without an exception.
        obj.SendMessage("Ping");
        obj.SendMessage("Count", 3f);
        obj.SendMessage("Named", (object)"hi");
        obj.SendMessage("NoSuchOperation");

        Assert.Equal(new[] { "one.Ping", "two.Ping", "one.Count:3", "two.Count:3", "one.Named:hi", "two.Named:hi" }, journal);
    }

    [Fact]
    public void Focus_changes_reach_active_components_once()
    {
        var obj = world.CreateObject("a");
        Add(obj, "a");
        journal.Clear();

        world.SetFocus(false);
        // Repeating the current state is not a change, so this call must add no entry.
        world.SetFocus(false);
        world.SetFocus(true);

        Assert.Equal(new[] { "a.Focus:False", "a.Focus:True" }, journal);
    }

    [Fact]
    public void Find_with_tag_returns_tagged_objects_in_tree_order()
    {
        var a = world.CreateObject("a");
        a.Tag = "Box";
        var b = world.CreateObject("b", a.Transform);
        b.Tag = "Box";
        world.CreateObject("c").Tag = "Other";
        var found = new List<GameObject>();

        // The matches are put in the caller's list, parent before child. Object c has another tag
        // and must be left out.
        world.Objects.FindWithTag("Box", found);

        Assert.Equal(new[] { a, b }, found);
    }
}
