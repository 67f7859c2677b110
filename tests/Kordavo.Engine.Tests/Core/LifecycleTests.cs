/*
 * Pins down when and in what order the engine calls a behaviour's lifecycle methods, and how
 * scenes, destruction and copying affect them. Each test opens a TestHost, builds nodes, advances
 * time with host.Frame and compares the shared list Probe.Calls with the exact expected sequence.
 * Probes append "tag:callback" to that list, so one list shows the order across several nodes.
 * Tests clear it midway when only the next step matters. Later tests cover scene loads, template
 * copies and node lookup.
 */
using Kordavo.Engine.Testing;

namespace Kordavo.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Static, so probes on different nodes write to one list and their relative order can be
        /// checked. It outlives a single test and has to be emptied before each one.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Tag = "";

        protected internal override void Awake() => Calls.Add(Tag + ":Awake");
        protected internal override void OnEnable() => Calls.Add(Tag + ":OnEnable");
        protected internal override void Start() => Calls.Add(Tag + ":Start");
        protected internal override void Update() => Calls.Add(Tag + ":Update");
        protected internal override void LateUpdate() => Calls.Add(Tag + ":LateUpdate");
        protected internal override void OnDisable() => Calls.Add(Tag + ":OnDisable");
        protected internal override void OnDestroy() => Calls.Add(Tag + ":OnDestroy");
    }

    private static Probe Add(Node n, string tag)
    {
        // The tag is set before AddComponent because on an active node Awake and OnEnable run
        // inside that call; set afterwards, they would be recorded as ":Awake" and ":OnEnable".
        var p = new Probe { Tag = tag };
        return n.AddComponent(p);
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this empties the static list
    /// every time.
    /// </summary>
    public LifecycleTests() => Probe.Calls.Clear();

    [Fact]
    public void Adding_to_an_active_node_wakes_at_once_and_starts_before_the_first_update()
    {
        using var host = new TestHost();
        var n = new Node("a");
        Add(n, "a");
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, Probe.Calls);
        host.Frame();
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate" }, Probe.Calls);
    }

    [Fact]
    public void Activating_a_hierarchy_walks_parent_before_children_and_each_component_awakes_then_enables()
    {
        using var host = new TestHost();
        var root = new Node("root");
        // With the root inactive before anything is added, the child is inactive in the hierarchy
        // too, and no probe wakes until the SetActive(true) below.
        root.SetActive(false);
        var child = root.AddChild("child");
        Add(root, "r1");
        Add(root, "r2");
        Add(child, "c");
        Assert.Empty(Probe.Calls);
        root.SetActive(true);
        Assert.Equal(new[] { "r1:Awake", "r1:OnEnable", "r2:Awake", "r2:OnEnable", "c:Awake", "c:OnEnable" }, Probe.Calls);
        Probe.Calls.Clear();
        // Going down, the child's node is handled before its parent, but components on one node
        // keep the order they were added in: c, then r1, r2.
        root.SetActive(false);
        Assert.Equal(new[] { "c:OnDisable", "r1:OnDisable", "r2:OnDisable" }, Probe.Calls);
        Probe.Calls.Clear();
        // Awake runs once in a component's life, so the second activation yields OnEnable alone.
        root.SetActive(true);
        Assert.Equal(new[] { "r1:OnEnable", "r2:OnEnable", "c:OnEnable" }, Probe.Calls);
    }

    [Fact]
    public void A_hidden_child_stays_asleep_when_its_parent_activates()
    {
        using var host = new TestHost();
        var root = new Node("root");
        var child = root.AddChild("child");
        child.SetActive(false);
        Add(child, "c");
        root.SetActive(false);
        // The parent's switch leaves the child's own flag at false, so c stays unwoken until
        // child.SetActive(true) below.
        root.SetActive(true);
        Assert.Empty(Probe.Calls);
        Assert.False(child.ActiveInHierarchy);
        child.SetActive(true);
        Assert.Equal(new[] { "c:Awake", "c:OnEnable" }, Probe.Calls);
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_updates_but_not_its_start_order()
    {
        using var host = new TestHost();
        var n = new Node("a");
        var p = Add(n, "a");
        // Awake and OnEnable already ran inside Add, so this calls OnDisable at once. Start is
        // still pending, and the next frame must not run it.
        p.Enabled = false;
        host.Frame();
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:OnDisable" }, Probe.Calls);
        Probe.Calls.Clear();
        // Start was only postponed: it comes after the new OnEnable and before the first Update.
        p.Enabled = true;
        host.Frame();
        Assert.Equal(new[] { "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate" }, Probe.Calls);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_calls_disable_then_destroy()
    {
        using var host = new TestHost();
        var n = new Node("a");
        var child = n.AddChild("b");
        Add(n, "a");
        Add(child, "b");
        host.Frame();
        Probe.Calls.Clear();
        // Killer calls Destroy during the Update phase. The LateUpdate entries below prove the
        // deferral, because that phase runs after the call. OnDisable finishes for the whole
        // subtree, child first, before the first OnDestroy.
        var killer = new Node("k").AddComponent(new Killer(n));
        host.Frame();
        Assert.True(n.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(host.Scene.Find("a"));
        // Both still updated in the frame they were destroyed in.
        Assert.Equal(new[] { "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate", "b:OnDisable", "a:OnDisable", "b:OnDestroy", "a:OnDestroy" }, Probe.Calls);
        Assert.NotNull(killer);
    }

    private sealed class Killer(Node target) : Behaviour
    {
        protected internal override void Update() => target.Destroy();
    }

    [Fact]
    public void A_never_woken_component_gets_no_destroy_call()
    {
        using var host = new TestHost();
        var n = new Node("a");
        // Set before the probe is added, so Awake never runs and there is nothing for OnDisable or
        // OnDestroy to answer.
        n.SetActive(false);
        Add(n, "a");
        n.Destroy();
        Assert.Empty(Probe.Calls);
    }

    [Fact]
    public void Scene_load_destroys_the_old_scene_and_keeps_survivors()
    {
        using var host = new TestHost();
        // Registering only stores the builder under its name; inB is created when Load("B") runs.
        SceneManager.Register("B", _ => Add(new Node("inB"), "b"));
        host.LoadScene("A", _ =>
        {
            Add(new Node("inA"), "a");
            var keep = new Node("keep");
            Add(keep, "k");
            // Moves the node to PersistentScene, which is why k logs neither OnDisable nor
            // OnDestroy when B replaces A.
            SceneManager.DontDestroyOnLoad(keep);
        });
        host.Frame();
        Probe.Calls.Clear();
        // Load takes effect inside the call, with no frame needed: the old scene is torn down
        // completely before the new one's nodes wake.
        SceneManager.Load("B");
        Assert.Equal(new[] { "a:OnDisable", "a:OnDestroy", "b:Awake", "b:OnEnable" }, Probe.Calls);
        Assert.Equal("B", SceneManager.ActiveScene.Name);
        Assert.NotNull(SceneManager.PersistentScene.Find("keep"));
        Probe.Calls.Clear();
        host.Frame();
        Assert.Contains("k:Update", Probe.Calls);
        Assert.Contains("b:Start", Probe.Calls);
    }

    [Fact]
    public void A_held_async_load_waits_for_release_and_happens_at_the_end_of_that_frame()
    {
        using var host = new TestHost();
        SceneManager.Register("Next", _ => new Node("next"));
        host.LoadScene("First", _ => new Node("first"));
        var op = SceneManager.LoadAsync("Next");
        // While this is false the load stops at progress 0.9 and First stays active, however many
        // frames pass.
        op.allowSceneActivation = false;
        host.Frame(10);
        Assert.False(op.isDone);
        Assert.Equal(0.9f, op.progress);
        Assert.Equal("First", SceneManager.ActiveScene.Name);
        // Releasing only permits the switch; the frame that follows carries it out.
        op.allowSceneActivation = true;
        host.Frame();
        Assert.True(op.isDone);
        Assert.Equal("Next", SceneManager.ActiveScene.Name);
        Assert.NotNull(host.Scene.Find("next"));
    }

    [Fact]
    public void A_copy_of_an_inactive_template_is_inactive_and_unwoken_and_its_references_point_into_the_copy()
    {
        using var host = new TestHost();
        var template = Node.CreateTemplate("Nota");
        var head = template.AddChild("Head");
        var holder = template.AddComponent(new Holder());
        holder.head = head;
        // Any node outside the template will do, so one is created if the scene has no root yet.
        holder.outside = host.Scene.Roots.FirstOrDefault() ?? new Node("outside");
        holder.parts = new List<Node> { head };
        var copy = Node.Instantiate(template);
        var copied = copy.GetComponent<Holder>()!;
        Assert.False(copy.ActiveSelf);
        Assert.False(copied.woke);
        // References to nodes inside the template are redirected to their counterparts in the
        // copy, also within lists, while a reference to an outside node is kept. The list itself
        // is a new object, so editing the copy's parts leaves the template's alone.
        Assert.Same(copy.Find("Head"), copied.head);
        Assert.Same(holder.outside, copied.outside);
        Assert.Same(copy.Find("Head"), copied.parts[0]);
        Assert.NotSame(holder.parts, copied.parts);
        // Wakes the copy only; the template has to stay unwoken.
        copy.SetActive(true);
        Assert.True(copied.woke);
        Assert.False(holder.woke);
    }

    private sealed class Holder : Behaviour
    {
        public Node? head;
        public Node? outside;
        public List<Node> parts = new();
        public bool woke;

        protected internal override void Awake() => woke = true;
    }

    [Fact]
    public void Find_by_path_and_deep_search()
    {
        using var host = new TestHost();
        var root = new Node("Canvas");
        root.AddChild("Painel").AddChild("Botao").AddChild("Texto");
        Assert.Equal("Canvas/Painel/Botao/Texto", host.Scene.Find("Canvas/Painel/Botao/Texto")!.Path);
        // A path must name each level, so leaving out Painel finds nothing, whereas FindDeep below
        // searches descendants at any depth by name.
        Assert.Null(host.Scene.Find("Canvas/Botao"));
        Assert.Equal("Botao", root.FindDeep("Botao")!.Name);
    }
}
