/*
 * Checks what EngineObject.Instantiate copies and when the copy comes to life. Holder carries
 * fields of different kinds (public, private with SerializeField, NonSerialized, references,
 * lists, a nested object), and the first test fills them on a detached template and compares the
 * copy. The others check placement and callback order, copying through a component, refusal of a
 * destroyed original, and RectTransform values. Holder and Probe write to the static Journal, so
 * the constructor clears it before each test.
 */
using System.Numerics;

namespace Latchkey.Engine.Tests.Core;

public sealed class InstantiateTests : HostedTest
{
    public InstantiateTests() => Journal.Clear();

    /// <summary>
    /// A plain class and not an engine object, so a copied Holder must get its own instance, down
    /// to the Words list.
    /// </summary>
    [Serializable]
    public sealed class Settings
    {
        public int Count;
        public List<string> Words = new();
    }

    private sealed class Holder : Probe
    {
        public int Number;
        [SerializeField] private string _secret = "";
        public string Hidden = "";
        public SceneObject? Inside;
        public Holder? Sibling;
        public SceneObject? Outside;
        public List<SceneObject> Items = new();
        public Settings Config = new();
        public float Speed { get; set; }
        [NonSerialized] public int Transient;
        /// <summary>
        /// Records what Awake could read. "7/s" on the copy proves the fields were filled before
        /// Awake; a copy woken too early would show "0/".
        /// </summary>
        public string SeenInAwake = "";

        public string Secret
        {
            get => _secret;
            set => _secret = value;
        }

        protected override void Awake()
        {
            // Keeps the Awake entry in the journal, which the check that the template stays asleep
            // relies on.
            base.Awake();
            SeenInAwake = $"{Number}/{_secret}";
        }
    }

    [Fact]
    public void Copy_takes_the_tree_fields_and_remaps_inner_references()
    {
        var outside = new SceneObject("outside");
        // Objects under a detached template do not wake when components are added, so the fields
        // can be set first. The empty journal below confirms it.
        var template = SceneObject.CreateDetached("Template");
        var holder = new SceneObject("Box", template.Transform).AddComponent<Holder>();
        var lid = new SceneObject("Lid", holder.Transform);
        lid.Transform.LocalPosition = new Vector3(0, 2, 0);
        lid.SetActive(false);
        // A second Holder on the same object, so Sibling tests remapping of a component reference
        // and not just of an object reference. GetComponent below still returns the first one.
        var other = holder.SceneObject.AddComponent<Holder>();
        holder.Number = 7;
        holder.Secret = "s";
        holder.Inside = lid;
        holder.Sibling = other;
        holder.Outside = outside;
        holder.Items.Add(lid);
        holder.Items.Add(outside);
        holder.Config.Count = 3;
        holder.Config.Words.Add("w");
        holder.Speed = 2.5f;
        holder.Transient = 9;
        Assert.Empty(Journal.Entries);

        var copyRoot = EngineObject.Instantiate(template);
        var copy = copyRoot.Transform.GetChild(0).SceneObject.GetComponent<Holder>()!;

        Assert.Equal("Template(Clone)", copyRoot.Name);
        Assert.Equal("Box", copy.Name);
        Assert.Equal(7, copy.Number);
        Assert.Equal("s", copy.Secret);
        Assert.Equal("7/s", copy.SeenInAwake);
        Assert.Equal(2.5f, copy.Speed);
        // A NonSerialized field is not carried over: the template has 9, the copy keeps the
        // default 0.
        Assert.Equal(0, copy.Transient);
        Assert.NotSame(lid, copy.Inside);
        // A reference to something inside the copied tree must point to its counterpart in the
        // copy, while one to something outside, such as Outside below, stays as it is. The list
        // Items follows the same rule item by item.
        Assert.Same(copy.Transform.GetChild(0).SceneObject, copy.Inside);
        Assert.False(copy.Inside!.ActiveSelf);
        Assert.Equal(new Vector3(0, 2, 0), copy.Inside.Transform.LocalPosition);
        Assert.NotSame(other, copy.Sibling);
        Assert.Same(copy.SceneObject, copy.Sibling!.SceneObject);
        Assert.Same(outside, copy.Outside);
        Assert.Equal([copy.Inside, outside], copy.Items);
        Assert.NotSame(holder.Items, copy.Items);
        Assert.NotSame(holder.Config, copy.Config);
        Assert.Equal(3, copy.Config.Count);
        copy.Config.Words.Add("more");
        // Adding to the copy's list must not show up in the template, which proves the nested list
        // was copied and not shared.
        Assert.Equal(["w"], holder.Config.Words);
        Assert.True(copyRoot.ActiveInHierarchy);
        // The copy is awake and active, yet the template's component is still only created:
        // copying does not wake its source.
        Assert.Equal(LifeState.Created, holder.State);
    }

    [Fact]
    public void Copy_wakes_after_fields_are_set_and_starts_next_frame_with_parent_and_placement()
    {
        var original = new SceneObject("Thing");
        original.AddComponent<Probe>();
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        // Lets the original have its Start now. Otherwise that entry would compete with the copy's
        // Start in the journal checked at the end.
        Host.Step();
        Journal.Clear();

        var copy = EngineObject.Instantiate(original, new Vector3(1, 1, 0), Quaternion.Identity, parent.Transform);
        Assert.Equal("Thing(Clone).Awake Thing(Clone).OnEnable", Journal.Text);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The position passed in is a world position: under a parent at x = 10 the copy still
        // stands at x = 1, so its local x is -9.
        Assert.Equal(new Vector3(1, 1, 0), copy.Transform.Position);

        Journal.Clear();
        Host.Step();
        Assert.StartsWith("Thing(Clone).Start", Journal.Text);
    }

    [Fact]
    public void Instantiating_a_component_returns_its_copy_and_a_destroyed_original_is_refused()
    {
        var original = new SceneObject("A");
        var probe = original.AddComponent<Probe>();
        // Copying a component copies the whole object it sits on and returns the matching
        // component, whose Name is that of the new object.
        var copy = EngineObject.Instantiate(probe);
        Assert.NotSame(probe, copy);
        Assert.Equal("A(Clone)", copy.Name);

        EngineObject.DestroyImmediate(original);
        var error = Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(original));
        Assert.Contains("destroyed", error.Message);
    }

    [Fact]
    public void Rect_transform_fields_are_copied()
    {
        var original = new SceneObject("Panel");
        var rect = original.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-20, -10);
        var copy = EngineObject.Instantiate(original);
        var copyRect = copy.RectTransform!;
        Assert.Equal(Vector2.One, copyRect.AnchorMax);
        Assert.Equal(new Vector2(-20, -10), copyRect.SizeDelta);
    }
}
