/*
 * Brings the same tree to life by loading a scene, by switching on an inactive parent and by
 * instantiating a template, and expects the same result from all three. The constructor writes the
 * tree to disk both as a template and as a scene, and Bring returns its root once it has woken.
 * BelowGatherer and WakeMark report through the shared Journal, whose text gives the order of the
 * Awake calls.
 */
using Latchkey.Engine.Tests.Templates;

namespace Latchkey.Engine.Tests.Core;

/// <summary>A tree that becomes active at once reads active throughout before its first Awake, whichever way it arrives.</summary>
public sealed class TreeWakingTests : IDisposable
{
    /// <summary>A machine whose Awake gathers what lies below it, with a switched-off branch it must not see.</summary>
    private const string Tree = """
        {"name": "Machine", "components": [{"type": "BelowGatherer"}],
         "children": [
           {"name": "Row1", "components": [{"type": "WakeMark"}], "children": [
             {"name": "Symbol1", "tag": "Symbol", "components": [{"type": "WakeMark"}]}]},
           {"name": "Spare", "active": false, "components": [{"type": "WakeMark"}]},
           {"name": "Row2", "components": [{"type": "WakeMark"}]}]}
        """;

    private readonly TemplateData data = new();

    public TreeWakingTests()
    {
        // The journal is shared by the tests, so entries left by an earlier one would spoil the
        // exact text compared later.
        Journal.Clear();
        data.Write("Templates/Machine.json", Tree);
        data.Write("Scenes/Machine.json", "{\"roots\": [" + Tree + "]}");
        data.UseAsGameData();
    }

    public void Dispose() => data.Dispose();

    public static TheoryData<string> Paths => new() { "scene load", "SetActive", "Instantiate" };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_object_of_a_waking_tree_reads_active_before_the_first_awake_and_wakes_depth_first(string path)
    {
        SceneObject machine = Bring(path);

        var gatherer = machine.GetComponent<BelowGatherer>()!;
        // The gatherer wakes first, so it finds these marks only if the objects below were made
        // active before any Awake ran. Spare is missing because it is switched off itself.
        Assert.Equal(new[] { "Row1", "Symbol1", "Row2" }, gatherer.MarksFound);
        Assert.Equal("Symbol1", gatherer.FoundByTag);
        // Symbol1 comes before Row2, since a branch is finished before its next sibling starts.
        // Spare does not wake at all.
        Assert.Equal("Gatherer.Awake Row1.Awake Symbol1.Awake Row2.Awake", Journal.Text);
        Assert.False(machine.Transform.Find("Spare")!.SceneObject.ActiveInHierarchy);
    }

    private SceneObject Bring(string path)
    {
        switch (path)
        {
            case "scene load":
                SceneManager.Instance.LoadScene("Machine");
                // The root is fetched only after a step, when the requested scene has become the
                // active one.
                data.Host.Step();
                return SceneManager.Instance.ActiveScene.GetRoot(0);
            case "SetActive":
                var prototype = Engine.Resources.Resources.Load<SceneObject>("Templates/Machine")!;
                var parked = new SceneObject("Parked");
                parked.SetActive(false);
                SceneObject copy = EngineObject.Instantiate(prototype, parked.Transform);
                // Neither loading the template nor copying it under an inactive parent may wake
                // anything. The switch on the next line then wakes the whole copy at once.
                Assert.Empty(Journal.Entries);
                parked.SetActive(true);
                return copy;
            default:
                return EngineObject.Instantiate(Engine.Resources.Resources.Load<SceneObject>("Templates/Machine")!);
        }
    }
}

/// <summary>Notes its Awake in the journal.</summary>
public sealed class WakeMark : Behaviour
{
    protected override void Awake() => Journal.Entries.Add(Name + ".Awake");
}

/// <summary>On Awake, collects the active marks below it and looks a symbol up by tag, as a machine gathers its parts.</summary>
public sealed class BelowGatherer : Behaviour
{
    [NonSerialized]
    public string[] MarksFound = Array.Empty<string>();

    [NonSerialized]
    public string? FoundByTag;

    protected override void Awake()
    {
        Journal.Entries.Add("Gatherer.Awake");
        // Reads the tree in the middle of waking, before the marks below have had their own Awake.
        // Moving this to a later callback would no longer test the order.
        MarksFound = SceneObject.GetComponentsInChildren<WakeMark>().Select(m => m.Name).ToArray();
        FoundByTag = SceneObject.FindWithTag("Symbol")?.Name;
    }
}
