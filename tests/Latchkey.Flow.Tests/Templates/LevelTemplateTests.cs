/*
 * Reads a whole level template, with sprite, collider, clickable and flowchart, and checks that
 * the parts work together once it is instantiated. The flow types are registered before the reader
 * runs, because the template refers to them by name. A wrong variable name has to fail while the
 * template is read, before any object is instantiated. The last test uses no template: it builds a
 * key and a hook in code and checks the events raised when a dragged object meets a collider.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Templates;
using Latchkey.Flow.Interaction;
using Latchkey.Flow.Tests.Fixtures;

namespace Latchkey.Flow.Tests.Templates;

public sealed class LevelTemplateTests : FlowTest
{
    /// <summary>A room whose door is drawn, clickable and scripted: a click records it and hides the door.</summary>
    private const string Level = """
        {"name": "Day00", "tag": "Level", "children": [
          {"name": "Room1", "children": [
            {"name": "Door", "transform": {"position": [1, 0, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1]},
             "components": [
               {"type": "SpriteRenderer", "sprite": "Sprites/Items:d1_yj", "sortingOrder": 3},
               {"type": "BoxCollider2D", "size": [2, 3], "offset": [0, 0.5]},
               {"type": "Clickable2D"}]}]},
          {"name": "Script", "components": [
            {"type": "Flowchart",
             "Variables": [{"type": "BooleanVariable", "Key": "DoorOpened"}],
             "Blocks": [{"Name": "OpenDoor",
                         "Trigger": {"type": "ObjectClickedTrigger", "ClickableObject": "@Room1/Door"},
                         "Commands": [
                           {"type": "SetVariable", "Variable": "DoorOpened", "BooleanValue": {"Constant": true}},
                           {"type": "SetActive", "Target": {"Constant": "@Room1/Door"}, "Active": {"Constant": false}}]}]}]}]}
        """;

    [Fact]
    public void A_level_template_with_a_sprite_a_collider_and_a_flowchart_loads_instantiates_and_runs_its_script()
    {
        // The store is opened on the located data folder, since the sprite named in the template
        // has to be found there.
        var store = new ResourceStore(DataRootLocator.Find());
        TemplateTypes.Register(typeof(Flowchart).Assembly);

        SceneObject level = EngineObject.Instantiate(TemplateReader.ReadTemplate(Level, "data/Templates/Levels/Day00.json", store));
        Host.Step();

        SceneObject door = level.Transform.Find("Room1/Door")!.SceneObject;
        var renderer = door.GetComponent<SpriteRenderer>()!;
        Assert.Equal(("d1_yj", 3), (renderer.Sprite?.Name, renderer.SortingOrder));
        var box = door.GetComponent<BoxCollider2D>()!;
        Assert.Equal((new Vector2(2, 3), new Vector2(0, 0.5f)), (box.Size, box.Offset));
        // The door stands at x = 1 with a box of 2 by 3 raised by 0.5, so it covers x from 0 to 2
        // and y from -1 to 2. The point (1.9, 1.9) would fall outside if either the position or
        // the offset were lost.
        Assert.True(box.OverlapPoint(new Vector2(1.9f, 1.9f)));

        var flowchart = level.GetComponentInChildren<Flowchart>()!;
        Assert.False(flowchart.GetBooleanVariable("DoorOpened"));
        // The click is delivered straight to the component and no step follows, so both commands
        // must have finished by the time the call returns.
        door.GetComponent<Clickable2D>()!.OnPointerClick();

        Assert.True(flowchart.GetBooleanVariable("DoorOpened"));
        Assert.False(door.ActiveSelf);
    }

    [Fact]
    public void A_script_naming_an_unknown_variable_fails_the_load_with_its_file_and_place()
    {
        var store = new ResourceStore(DataRootLocator.Find());
        TemplateTypes.Register(typeof(Flowchart).Assembly);
        // Only the command is changed. The variable is declared under "Key", which the pattern
        // does not match, so the command now names a variable that does not exist.
        var broken = Level.Replace("\"Variable\": \"DoorOpened\"", "\"Variable\": \"DoorOpen\"");

        var error = Assert.Throws<Latchkey.Engine.Serialization.DataException>(
            () => TemplateReader.ReadTemplate(broken, "data/Templates/Levels/Day00.json", store));

        Assert.Contains("data/Templates/Levels/Day00.json: $.children[1].components[0].Blocks[0].Commands[0].Variable", error.Message);
        Assert.Contains("DoorOpen", error.Message);
    }

    [Fact]
    public void A_dragged_object_entering_and_leaving_a_collider_raises_drag_entered_and_exited()
    {
        var key = new SceneObject("Key");
        key.AddComponent<BoxCollider2D>().IsTrigger = true;
        var draggable = key.AddComponent<Draggable2D>();
        var hook = new SceneObject("Hook");
        hook.Transform.Position = new Vector3(3f, 0f, 0f);
        hook.AddComponent<BoxCollider2D>();
        var seen = new List<string>();
        Events.EventDispatcher.Global.DragEntered.Subscribe((_, other) => seen.Add("enter " + other.Name));
        Events.EventDispatcher.Global.DragExited.Subscribe((_, other) => seen.Add("exit " + other.Name));
        Host.Step();

        // The drag is begun by hand and the key is then moved through its transform, so no pointer
        // input takes part.
        draggable.BeginDrag(Vector2.Zero);
        key.Transform.Position = new Vector3(3f, 0f, 0f);
        Host.Steps(3);
        key.Transform.Position = Vector3.Zero;
        Host.Steps(3);

        // The exact list also rules out repeated events: three steps spent on the hook give one
        // enter, not three.
        Assert.Equal(["enter Hook", "exit Hook"], seen);
    }
}
