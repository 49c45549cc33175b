/*
 * Records the life-cycle callbacks of test behaviours as text, so that a test can compare their
 * order with one string. Probe adds an entry in each callback through Note, and Journal holds the
 * entries in a static list shared by all probes, which is why test classes clear it in their
 * constructors.
 */
namespace Latchkey.Engine.Tests.Core;

/// <summary>What the probes saw, in order: "name.Step".</summary>
internal static class Journal
{
    public static readonly List<string> Entries = new();

    public static void Clear() => Entries.Clear();

    public static string Text => string.Join(" ", Entries);
}

/// <summary>Writes every life step it receives to the journal.</summary>
internal class Probe : Behaviour
{
    protected void Note(string step) => Journal.Entries.Add($"{Name}.{step}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
