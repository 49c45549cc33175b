/*
 * Checks how the facade works with its data flowchart and the stored preferences: defaults for a
 * fresh store, start values and camera places, text commands that set variables, and starting
 * blocks by name. FacadeFixture supplies the facade and the game-wide variables, and the
 * constructor adds three more for the text commands. The preferences tests call InitDataVariables
 * before InitPrefsData.
 */
using System.Numerics;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Storage;
using Latchkey.Flow;
using Latchkey.Flow.Variables;
using Latchkey.Game.Core;

namespace Latchkey.Game.Tests.Core;

/// <summary>
/// The facade instance and Prefs are static; classes in one xUnit collection do not run side by
/// side, so they cannot disturb each other's state.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class DataFlowchartTests : IDisposable
{
    /// <summary>
    /// Field initializers run in this order before the constructor body, so the data folder and the
    /// host exist when the facade is made.
    /// </summary>
    private readonly TempGameData _data = new();
    private readonly HeadlessHost _host = new();
    private readonly GameFacade _facade;
    private readonly Flowchart _flow;

    public DataFlowchartTests()
    {
        _facade = FacadeFixture.MakeFacade();
        _flow = _facade.DataFlowchart!;
        _flow.AddVariable<FloatVariable>("Speed");
        _flow.AddVariable<FloatVariable>("Count");
        _flow.AddVariable<BooleanVariable>("Open");
    }

    public void Dispose()
    {
        // Taken down in the reverse order: the host goes before the data folder.
        _host.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void The_facade_is_found_on_UICanvas()
    {
        Assert.Same(_facade, GameFacade.Instance);
    }

    [Fact]
    public void A_fresh_store_gets_every_default()
    {
        _facade.InitDataVariables();
        _facade.InitPrefsData();

        Assert.Equal(0.4f, Prefs.GetFloat("_Volume"));
        Assert.Equal(0.2f, Prefs.GetFloat("_BGVolume"));
        Assert.Equal(1, Prefs.GetInt("_IsBgMusicOn"));
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Prefs.GetInt("_Mute", -1));
        Assert.Equal(0, Prefs.GetInt("_FirstEnterLevel", -1));
        Assert.Equal(0, Prefs.GetInt("_FirstPlayOpeningAni", -1));
    }

    [Theory]
    [InlineData("_Volume")]
    [InlineData("_BGVolume")]
    [InlineData("_IsBgMusicOn")]
    public void Any_one_sound_key_keeps_the_other_two_unwritten(string present)
    {
        // The value does not matter, only that the key exists: one sound key is enough to hold
        // back the defaults of the other two.
        Prefs.SetInt(present, 7);
        Prefs.SetInt("_FirstEnterLevel", 1);

        _facade.InitDataVariables();
        _facade.InitPrefsData();

        Assert.Equal(new[] { present }, new[] { "_Volume", "_BGVolume", "_IsBgMusicOn" }.Where(Prefs.HasKey));
        Assert.Equal(1, Prefs.GetInt("_FirstEnterLevel"));
        // The first-time flags are handled key by key: the stored 1 is kept, while the missing
        // flag still gets its default.
        Assert.True(Prefs.HasKey("_FirstPlayOpeningAni"));
    }

    [Fact]
    public void Start_values_go_into_the_flowchart_and_the_camera_variables_are_bound()
    {
        // Set first, because InitDataVariables copies it into the flowchart variable of the same
        // name.
        _facade.IsTest = true;
        _facade.InitDataVariables();
        _facade.SetFullCamareMovePos();

        Assert.True(_flow.GetBooleanVariable("IsTest"));
        Assert.Equal(new Vector3(4.275f, -0.98f, -10f), _flow.GetVector3Variable("CamareRMove"));
        Assert.Equal(new Vector3(12.825f, -0.98f, -10f), _flow.GetVector3Variable("CamareR2Move"));
        Assert.Equal(new Vector3(-4.275f, -0.98f, -10f), _flow.GetVector3Variable("CamareLMove"));
        // Writes the same variables as the full-screen call, so the later call wins: CamareR2Move
        // goes from 12.825 to 11.25.
        _facade.SetCommonCamareMovePos();
        Assert.Equal(new Vector3(11.25f, -0.98f, -10f), _flow.GetVector3Variable("CamareR2Move"));
    }

    [Theory]
    [InlineData("Speed-2.5-f", "Speed", 2.5f)]
    [InlineData("Count-3-i", "Count", 3f)]
    [InlineData("Speed-4-f-extra", "Speed", 4f)]
    [InlineData("Speed-9-x", "Speed", 0f)]
    public void SetDataFCVar_writes_floats_from_decimal_and_integer_text(string text, string key, float expected)
    {
        // The text is split at '-' into key, value and kind. "Speed-2.5-f" stores 2.5, "Count-3-i"
        // is read as an integer and lands in a float variable as 3, a fourth part is ignored, and
        // the unknown kind x leaves the 0.
        _facade.SetDataFCVar(text);
        Assert.Equal(expected, _flow.GetFloatVariable(key));
    }

    [Theory]
    [InlineData("Open-1-b", true)]
    [InlineData("Open-2-b", false)]
    public void SetDataFCVar_sets_a_bool_only_from_0_or_1(string text, bool expected)
    {
        _facade.SetDataFCVar(text);
        Assert.Equal(expected, _flow.GetBooleanVariable("Open"));
        // After the "1" row this turns a true back to false; after "2" the variable was never set.
        _facade.SetDataFCVar("Open-0-b");
        Assert.False(_flow.GetBooleanVariable("Open"));
    }

    [Fact]
    public void SetDataFCVar_with_fewer_than_three_parts_logs_an_error_and_a_bad_number_fails()
    {
        using var log = Log.Capture();
        _facade.SetDataFCVar("Speed-2");
        Assert.True(log.Contains(LogLevel.Error, "传入的字符，解析后总长度小于3"));
        Assert.Equal(0f, _flow.GetFloatVariable("Speed"));
        // With kind i, "2.5" is not an integer, and the parse exception reaches the caller instead
        // of being logged.
        Assert.Throws<FormatException>(() => _facade.SetDataFCVar("Count-2.5-i"));
    }

    [Fact]
    public void BlockStartExecution_starts_a_block_and_logs_a_missing_one()
    {
        var block = _flow.AddBlock("KaiMenClip");
        using var log = Log.Capture();

        _facade.BlockStartExecution("KaiMenClip");
        // There is no such block: the call must not throw, only log at Info level.
        _facade.BlockStartExecution("LMoveBtn");

        Assert.Same(block, _facade.FindDataFCBlock("KaiMenClip"));
        Assert.Null(_facade.FindDataFCBlock("LMoveBtn"));
        Assert.True(log.Contains(LogLevel.Info, "没找到BlockLMoveBtn"));
        Assert.False(log.Contains(LogLevel.Info, "没找到BlockKaiMenClip"));
    }
}
