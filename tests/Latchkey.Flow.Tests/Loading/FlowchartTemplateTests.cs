/*
 * Loads a flowchart from template JSON and checks both that its blocks run and that mistakes are
 * reported with file and JSON path. All tests start from the one door script, and the failing ones
 * break it by text replacement. Load then fills a Flowchart component from the JSON, binds its
 * names and wakes its object. A problem can surface as a thrown DataException or as an entry in
 * the list that binding returns, and the tests accept it from either.
 */
using System.Text.Json;
using Latchkey.Engine;
using Latchkey.Engine.Serialization;
using Latchkey.Flow.Loading;
using Latchkey.Flow.Tests.Fixtures;

namespace Latchkey.Flow.Tests.Loading;

public class FlowchartTemplateTests : FlowTest
{
    private const string Source = "data/Templates/Levels/Day99.json";
    /// <summary>
    /// This path only labels messages. It has to describe the element that Load picks out by hand,
    /// the first component of the first child.
    /// </summary>
    private const string At = "$.children[0].components[0]";

    // A door that opens on "knock" once, counting knocks, then hands over to "Settle".
    private const string DoorScript = """
        {
          "name": "Room",
          "children": [{
            "name": "Door",
            "components": [{
              "type": "Flowchart",
              "Variables": [
                { "type": "BooleanVariable", "Key": "IsOpen" },
                { "type": "IntegerVariable", "Key": "Knocks", "Value": 0 }
              ],
              "Blocks": [
                {
                  "Name": "Knock",
                  "Trigger": { "type": "MessageReceivedTrigger", "Message": "knock" },
                  "Commands": [
                    { "type": "SetVariable", "Variable": "Knocks", "Operator": 1, "IntegerValue": { "Constant": 1 } },
                    { "type": "If", "Variable": "IsOpen", "BooleanValue": { "Constant": false } },
                    { "type": "SetVariable", "Variable": "IsOpen", "BooleanValue": { "Constant": true } },
                    { "type": "CallBlock", "BlockName": "Settle", "Mode": 1 },
                    { "type": "End" }
                  ]
                },
                {
                  "Name": "Settle",
                  "Commands": [
                    { "type": "SetVariable", "Variable": "Knocks", "Operator": 1, "IntegerValue": { "VariableKey": "Knocks" } }
                  ]
                }
              ]
            }]
          }]
        }
        """;

    [Fact]
    public void A_flowchart_loaded_from_its_template_runs_its_blocks()
    {
        var flowchart = Load(DoorScript, out var errors);
        Assert.Empty(errors);

        // The first knock raises Knocks from 0 to 1, finds the door closed, opens it and calls
        // Settle, which adds Knocks to itself and gives 2. The second knock makes it 3 and stops
        // at the If, since IsOpen is now true. Running Settle again would give 6.
        flowchart.SendFlowMessage("knock");
        flowchart.SendFlowMessage("knock");

        Assert.True(flowchart.GetBooleanVariable("IsOpen"));
        Assert.Equal(3, flowchart.GetIntegerVariable("Knocks"));
    }

    [Theory]
    [InlineData("\"type\": \"End\"", "\"type\": \"Ende\"", At + ".Blocks[0].Commands[4].type: unknown command type 'Ende'")]
    [InlineData("\"type\": \"MessageReceivedTrigger\"", "\"type\": \"Wait\"", At + ".Blocks[0].Trigger.type: unknown trigger type 'Wait'")]
    [InlineData("\"BlockName\": \"Settle\"", "\"BlockName\": \"Setle\"", At + ".Blocks[0].Commands[3].BlockName: unknown block 'Setle' in flowchart 'Door'")]
    [InlineData("\"Variable\": \"IsOpen\", \"BooleanValue\": { \"Constant\": false }", "\"Variable\": \"IsOpened\"", At + ".Blocks[0].Commands[1].Variable: unknown variable 'IsOpened'")]
    [InlineData("{ \"VariableKey\": \"Knocks\" }", "{ \"VariableKey\": \"IsOpen\" }", At + ".Blocks[1].Commands[0].IntegerValue.VariableKey: variable 'IsOpen' is a BooleanVariable, expected IntegerVariable")]
    [InlineData("\"Name\": \"Settle\"", "\"Name\": \"Knock\"", At + ".Blocks[1].Name: block name 'Knock' is used twice")]
    [InlineData("\"Key\": \"Knocks\"", "\"Key\": \"IsOpen\"", At + ".Variables[1].Key: variable key 'IsOpen' is used twice")]
    public void A_bad_template_names_the_file_and_the_place(string good, string bad, string expected)
    {
        // Replace returns the text unchanged when nothing matches, so a fragment that no longer
        // fits the script is caught here and not mistaken for a missing error.
        Assert.Contains(good, DoorScript);
        var json = DoorScript.Replace(good, bad);

        List<DataException> errors;
        try
        {
            Load(json, out errors);
        }
        catch (DataException thrown)
        {
            // A throw leaves Load without a list, so the exception becomes a list of one and both
            // ways of reporting meet the same assertion.
            errors = [thrown];
        }

        // Contains is used because one change can break more than one thing: renaming the block
        // Settle to Knock also leaves the CallBlock without its target.
        Assert.Contains(Source + ": " + expected, errors.ConvertAll(e => e.Message));
    }

    [Fact]
    public void Every_problem_is_reported_in_one_pass()
    {
        // The second replacement hits two commands, the If and the SetVariable on IsOpen. With the
        // unknown block name that makes three problems.
        var json = DoorScript.Replace("\"BlockName\": \"Settle\"", "\"BlockName\": \"Nowhere\"").Replace("\"Variable\": \"IsOpen\", \"BooleanValue\"", "\"Variable\": \"Gone\", \"BooleanValue\"");

        Load(json, out var errors);

        Assert.Equal(3, errors.Count);
    }

    /// <summary>
    /// Expects the flowchart at children[0].components[0] and throws if the JSON lacks it. The
    /// object is named in code, not from the JSON, and that name appears in messages such as "in
    /// flowchart 'Door'". The object is woken even when errors were found, so callers have to look
    /// at the list.
    /// </summary>
    private static Flowchart Load(string json, out List<DataException> errors)
    {
        using var document = JsonDocument.Parse(json);
        var component = document.RootElement.GetProperty("children")[0].GetProperty("components")[0];
        // As the loader does: fill the component while its object is inactive, check, then wake it.
        var door = new SceneObject("Door");
        door.SetActive(false);
        var flowchart = door.AddComponent<Flowchart>();
        TemplateFill.Into(flowchart, component, Source, At);
        errors = FlowchartBinder.Bind(flowchart, Source, At);
        door.SetActive(true);
        return flowchart;
    }
}
