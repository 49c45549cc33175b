/*
 * Covers the whole life of a template: loading it as a prototype, instantiating it, writing it
 * back to JSON and reading that text again. The constructor writes a small Key template, which the
 * Day01 text refers to; tests then add their own files and go through data.Store, data.Read or
 * TemplateWriter. Much of the checking is about identity: references inside a file must follow the
 * copy, while assets and other templates stay shared. The last tests cover what the writer refuses
 * to name and templates that refer to each other in a circle.
 */
using System.Numerics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Templates;
using static Latchkey.Engine.Tests.Templates.Fixtures;

namespace Latchkey.Engine.Tests.Templates;

public sealed class TemplateLoadingTests : IDisposable
{
    /// <summary>A level-like tree: a room with a door that points at things inside the file, at assets and at another template.</summary>
    public const string Day01 = """
        {"name": "Day01", "tag": "Level", "active": true,
         "transform": {"position": [0, -0.98, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1]},
         "children": [
           {"name": "Room1", "children": [
             {"name": "Door", "tag": "Door", "transform": {"position": [1, 2, 0], "rotation": [0, 0, 90], "scale": [2, 2, 1]},
              "components": [
                {"type": "Door", "Label": "front", "Count": 3, "Speed": 1.5, "Locked": true, "Kind": "Glass",
                 "Offset": [1, 2, 3], "Tint": "#FF000080", "Area": [0, 0, 2, 3], "Codes": [4, 2], "Words": ["a", "b"],
                 "Picture": "Sprites/Items:d1_yj", "Creak": "Audios/Get", "Partner": "@Room1/Key", "Handle": "@Room1/Door",
                 "Anchor": "@Room1/Key", "Hinge": {"Angle": 45, "Pin": "@Room1/Key"}, "weight": 7,
                 "Steps": [{"type": "Say", "Text": "hi"}, {"type": "Jump", "Target": "@", "Lines": [{"Text": "go"}]}],
                 "Prefab": "Templates/Key"},
                {"type": "Knob", "enabled": false, "Turn": 0.25}]},
             {"name": "Key", "active": false}]},
           {"name": "Panel", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0], "anchoredPosition": [10, 20], "sizeDelta": [-40, 100]}}]}
        """;

    /// <summary>
    /// Holds the files a test writes and the Store that loads them, so paths such as
    /// "Templates/Key" resolve against what this test instance has written.
    /// </summary>
    private readonly TemplateData data = new();

    public TemplateLoadingTests()
    {
        // Runs before each test, because Day01's Prefab field names "Templates/Key" and loading
        // Day01 needs that template to exist.
        data.Write("Templates/Key.json", """{"name": "KeyPrefab", "components": [{"type": "Knob"}]}""");
    }

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_template_loads_as_a_sleeping_prototype_and_instantiates_with_references_remapped_to_the_copy()
    {
        data.Write("Templates/Levels/Day01.json", Day01);

        // Load hands out the prototype, not a copy. It belongs to no scene and counts as inactive
        // even though the file says "active": true, so its components do not wake.
        SceneObject prototype = data.Store.Load<SceneObject>("Templates/Levels/Day01")!;
        Door protoDoor = prototype.Transform.Find("Room1/Door")!.SceneObject.GetComponent<Door>()!;
        Assert.Null(prototype.Scene);
        Assert.False(prototype.ActiveInHierarchy);
        Assert.Equal(0, protoDoor.Awakened);
        // A second load gives the same object, so a change made to the prototype would show up for
        // whoever loads it later.
        Assert.Same(prototype, data.Store.Load<SceneObject>("Templates/Levels/Day01"));

        SceneObject live = EngineObject.Instantiate(prototype);

        // The copy's name gets the "(Clone)" suffix; code that looks up an instantiated root by
        // its template name has to allow for it.
        Assert.Equal("Day01(Clone)", live.Name);
        Assert.Equal("Level", live.Tag);
        SceneObject door = live.Transform.Find("Room1/Door")!.SceneObject;
        SceneObject key = live.Transform.Find("Room1/Key")!.SceneObject;
        Door d = door.GetComponent<Door>()!;
        // The copy wakes exactly once, while the same counter on the prototype's door was still 0
        // before the copy was made.
        Assert.Equal(1, d.Awakened);
        Assert.Equal(("front", 3, 1.5f, true, DoorKind.Glass), (d.Label, d.Count, d.Speed, d.Locked, d.Kind));
        Assert.Equal(new Vector3(1, 2, 3), d.Offset);
        // "#FF000080" is read as two hex digits per channel with alpha last: 0x80 is 128, so alpha
        // is 128 / 255, about 0.502.
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), d.Tint);
        Assert.Equal(new Rect(0, 0, 2, 3), d.Area);
        Assert.Equal(new[] { 4, 2 }, d.Codes);
        Assert.Equal(new[] { "a", "b" }, d.Words);
        // The file spells this key "weight" in lower case, while the member read here is Weight.
        Assert.Equal(7f, d.Weight);
        // The sprite's name is the part after the colon in "Sprites/Items:d1_yj"; the clip below
        // takes the last part of its path.
        Assert.Equal("d1_yj", d.Picture!.Name);
        Assert.Equal("Get", d.Creak!.Name);

        // In-file references point into the copy, never back into the prototype.
        Assert.Same(key, d.Partner);
        Assert.Same(key.Transform, d.Anchor);
        Assert.Same(key, d.Hinge.Pin);
        Assert.Same(door.GetComponent<Knob>(), d.Handle);
        // A bare "@" means the root of the file, which in the copy is the clone itself.
        Assert.Same(live, ((Jump)d.Steps[1]).Target);
        Assert.Equal("hi", ((Say)d.Steps[0]).Text);
        Assert.Equal("go", ((Jump)d.Steps[1]).Lines[0].Text);
        // The list of steps must be copied as well; if it were shared, editing one door's steps
        // would change the prototype.
        Assert.NotSame(protoDoor.Steps, d.Steps);

        // Another template stays the shared prototype.
        Assert.Same(data.Store.Load<SceneObject>("Templates/Key"), d.Prefab);
        Assert.Equal("KeyPrefab", d.Prefab!.Name);

        Assert.False(key.ActiveSelf);
        Assert.False(door.GetComponent<Knob>()!.Enabled);
        Assert.Equal(0.25f, door.GetComponent<Knob>()!.Turn);
        Assert.Equal(new Vector3(1, 2, 0), door.Transform.LocalPosition);
        // The angle is compared to three decimals, whereas position and scale must match exactly.
        Assert.Equal(90f, door.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(2, 2, 1), door.Transform.LocalScale);

        // "Panel" has a "rect" key where other objects have "transform", and that is what gives it
        // a RectTransform.
        RectTransform panel = live.Transform.Find("Panel")!.SceneObject.RectTransform!;
        Assert.Equal((new Vector2(0, 0), new Vector2(1, 1), new Vector2(0.5f, 0)), (panel.AnchorMin, panel.AnchorMax, panel.Pivot));
        Assert.Equal((new Vector2(10, 20), new Vector2(-40, 100)), (panel.AnchoredPosition, panel.SizeDelta));
    }

    [Fact]
    public void Writing_a_loaded_template_and_reading_it_back_gives_the_same_text_and_values()
    {
        data.Write("Templates/Levels/Day01.json", Day01);
        SceneObject first = data.Store.Load<SceneObject>("Templates/Levels/Day01")!;

        // The prototype itself is written, so the text has no "(Clone)" suffix in the root's name.
        string written = TemplateWriter.WriteTemplate(first);
        SceneObject second = data.Read(written);

        // Writing the second tree must give the same text to the character, so a value lost or
        // reformatted between the two writes makes this fail.
        Assert.Equal(written, TemplateWriter.WriteTemplate(second));
        Door d = second.Transform.Find("Room1/Door")!.SceneObject.GetComponent<Door>()!;
        // The reference has to lead to the key in the second tree, not to the one in the first.
        Assert.Same(second.Transform.Find("Room1/Key")!.SceneObject, d.Partner);
        Assert.Same(data.Store.Load<SceneObject>("Templates/Key"), d.Prefab);
        // Assets are found again by path, so both trees share one sprite object.
        Assert.Same(first.Transform.Find("Room1/Door")!.SceneObject.GetComponent<Door>()!.Picture, d.Picture);
        Assert.Contains("\"Picture\": \"Sprites/Items:d1_yj\"", written);
    }

    [Fact]
    public void The_writer_names_the_second_component_of_a_type_by_index_and_refuses_what_it_cannot_name()
    {
        SceneObject root = SceneObject.CreateDetached("Root");
        var holder = new SceneObject("Holder", root.Transform);
        // The order of adding fixes the indexes used below: two Knobs at 0 and 1, then the Door at
        // 2, hence components[2] in the error paths.
        holder.AddComponent<Knob>();
        var second = holder.AddComponent<Knob>();
        second.Turn = 2f;
        Door door = holder.AddComponent<Door>();
        door.Handle = second;

        string written = TemplateWriter.WriteTemplate(root);

        // The number in brackets is zero-based and counts components of that type, so [1] is the
        // second Knob.
        Assert.Contains("\"Handle\": \"@Holder#Knob[1]\"", written);
        // The first Knob's Turn was left alone, so reading 2 proves that the index led back to the
        // second one.
        Assert.Equal(2f, data.Read(written).Transform.Find("Holder")!.SceneObject.GetComponent<Door>()!.Handle!.Turn);

        _ = new SceneObject("Holder", root.Transform);
        door.Picture = new Sprite("made in code", default, new SpriteRect(0, 0, 1, 1), Vector2.Zero, 100f);
        var error = Assert.Throws<InvalidOperationException>(() => TemplateWriter.WriteTemplate(root));
        // Both faults are expected in one exception: the writer gathers what it cannot name
        // instead of stopping at the first.
        Assert.Contains("$.children[0].components[2].Picture: Sprite 'made in code' was not loaded by a resource path", error.Message);
        Assert.Contains("$.children[0].components[2].Handle: 'Holder' cannot be named uniquely", error.Message);
    }

    [Fact]
    public void A_template_that_contains_itself_through_template_references_is_a_data_error()
    {
        // A needs B as its Prefab and B needs A, so loading either one leads back to itself. The
        // loader has to notice this and not recurse without end.
        data.Write("Templates/A.json", """{"name": "A", "components": [{"type": "Door", "Prefab": "Templates/B"}]}""");
        data.Write("Templates/B.json", """{"name": "B", "components": [{"type": "Door", "Prefab": "Templates/A"}]}""");

        var error = Assert.Throws<Latchkey.Engine.Serialization.DataException>(() => data.Store.LoadStrict<SceneObject>("Templates/A"));

        // The errors nest along the chain of loads: A reports that B cannot be loaded, and B's own
        // file and path follow with the cause.
        Assert.StartsWith("data/Templates/A.json: $.components[0].Prefab: template 'Templates/B' cannot be loaded: data/Templates/B.json: $.components[0].Prefab:", error.Message);
        Assert.Contains("contains itself", error.Message);
    }
}
