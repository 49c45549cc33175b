using System.Numerics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Templates;

namespace Latchkey.Engine.Tests.Templates;

/// <summary>Component and data classes that stand in for the engine's, the flowchart's and the game's in template files.</summary>
public static class Fixtures
{
    public enum DoorKind
    {
        Wood,
        Glass,
    }

    /// <summary>One field of every kind templates fill.</summary>
    public sealed class Door : Behaviour
    {
        public string Label = "";
        public int Count;
        public float Speed;
        public bool Locked;
        public DoorKind Kind;
        public Vector3 Offset;
        public Color Tint = Color.White;
        public Rect Area;
        public List<int> Codes = new();
        public string[] Words = Array.Empty<string>();
        public Sprite? Picture;
        public AudioClip? Creak;
        public SceneObject? Partner;
        public Knob? Handle;
        public Transform? Anchor;
        public Hinge Hinge = new();
        public List<Step> Steps = new();
        public SceneObject? Prefab;

        [SerializeField]
        private float weight = 0f;

        public float Weight => weight;

        public int Awakened { get; private set; }

        protected override void Awake() => Awakened++;
    }

    public sealed class Knob : Behaviour
    {
        public float Turn;
    }

    /// <summary>Wakes and looks for another root of its scene by name.</summary>
    public sealed class Greeter : Behaviour
    {
        public string Friend = "";

        [NonSerialized]
        public SceneObject? FoundOnAwake;

        protected override void Awake() => FoundOnAwake = SceneObject.Find(Friend);
    }

    /// <summary>Reports a problem when its code is empty, as a flowchart reports unknown variables.</summary>
    public sealed class CodeLock : Behaviour, IDataChecked
    {
        public string Code = "";

        public void CheckLoaded(string sourceName, string jsonPath, List<DataException> problems)
        {
            if (Code.Length == 0)
            {
                problems.Add(new DataException(sourceName, jsonPath + ".Code", "a code lock needs a code"));
            }
        }
    }

    [Serializable]
    public sealed class Hinge
    {
        public float Angle;
        public SceneObject? Pin;
    }

    /// <summary>A polymorphic list element, like a flowchart command.</summary>
    [Serializable]
    public abstract class Step
    {
        public bool Enabled = true;
    }

    [Serializable]
    public sealed class Say : Step
    {
        public string Text = "";
    }

    [Serializable]
    public sealed class Jump : Step
    {
        public SceneObject? Target;
        public List<Say> Lines = new();
    }
}
