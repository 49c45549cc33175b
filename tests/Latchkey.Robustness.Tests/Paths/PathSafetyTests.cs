/*
 * The constructor plants a recognisable JSON file beside the data copy and another inside it, then
 * points Resources at the copy. The path tests ask for those files in many spellings and expect
 * null, an exception or, for the plain spelling, the text. The store tests replace the static
 * UrlOpener.Launcher with a list, so a launch is recorded and no process starts. xUnit builds a
 * new instance for each case, so planting and the clean-up in Dispose surround every one, while
 * the data copy itself is shared.
 */
using System.Diagnostics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Services;
using Latchkey.Engine.Templates;
using Latchkey.Game.Ui;
using Latchkey.Robustness.Tests.BadFiles;

namespace Latchkey.Robustness.Tests.Paths;

/// <summary>
/// Paths and addresses that come from data files, attacked end to end: a real secret file sits beside the
/// data folder and at an absolute path, and no way of asking reaches it; store addresses open only as
/// checked http(s) addresses, passed as one argument.
/// </summary>
public sealed class PathSafetyTests : IClassFixture<DataCopy>, IDisposable
{
    /// <summary>
    /// The whole text proves a successful read, and the word "stolen" is searched for in the log to
    /// catch leaked content.
    /// </summary>
    private const string Secret = "{\"stolen\": true}";
    private readonly DataCopy data;
    private readonly string secretBeside;
    private readonly Action<ProcessStartInfo> launcher = UrlOpener.Launcher;

    public PathSafetyTests(DataCopy data)
    {
        this.data = data;
        // One level above the data root, exactly where "../secret" leads once the extension is
        // added.
        secretBeside = Path.Combine(Path.GetDirectoryName(data.Root)!, "secret.json");
        File.WriteAllText(secretBeside, Secret);
        // Gives the winding spellings a real target, so a null for them comes from refusing the
        // path and not from a missing file.
        File.WriteAllText(Path.Combine(data.Root, "Jsons", "secret.json"), Secret);
        // Writing a file does not create its folder, and the template test writes here; the call
        // does nothing if the folder exists.
        Directory.CreateDirectory(Path.Combine(data.Root, "Templates"));
        Resources.Configure(data.Root, null, null);
    }

    public static TheoryData<string> EscapingPaths()
    {
        string absolute = Path.Combine(Path.GetTempPath(), "secret");
        // Some rows climb out or are absolute. Others, such as "Jsons/../Jsons/secret",
        // "./Jsons/secret" and "Jsons//secret", would normalise to the planted Jsons/secret and
        // must be refused all the same. The rest try backslashes, a drive prefix, a null character
        // and a leading space.
        return new TheoryData<string>
        {
            "../secret",
            "Jsons/../../secret",
            "Jsons/../Jsons/secret",
            "./Jsons/secret",
            absolute,
            "//" + absolute.TrimStart('/'),
            "..\\secret",
            "Jsons\\secret",
            "C:secret",
            "Jsons/secret\0.png",
            "Jsons//secret",
            " ../secret",
            "Jsons/../secret",
        };
    }

    [Theory]
    [MemberData(nameof(EscapingPaths))]
    public void A_path_that_leaves_or_bends_around_the_data_folder_loads_nothing_of_any_kind(string path)
    {
        using var log = Log.Capture();

        Assert.Null(Resources.Load<TextAsset>(path));
        Assert.Null(Resources.Load<SpriteAtlas>(path));
        // Sprites are addressed as a path, a colon and a name, so the bad path is tried in that
        // form as well.
        Assert.Null(Resources.Load<Sprite>(path + ":d1_yj"));
        Assert.Null(Resources.Load<AudioClip>(path));
        Assert.Null(Resources.Load<SceneTemplate>(path));
        using (new Latchkey.Engine.Headless.HeadlessHost())
        {
            Assert.Null(Resources.Load<SceneObject>(path));
        }
        // Asks the store directly, so the refusal is shown to hold beneath the typed loads too.
        Assert.Null(Resources.Store.FindFile(path, [".json"]));
        // A refusal may be logged, but no entry may quote the content of the file.
        Assert.DoesNotContain(log.Entries, e => e.Text.Contains("stolen", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Jsons/secret")]
    [InlineData("JSONS/SECRET")]
    [InlineData("jsons/Secret")]
    public void The_same_file_inside_the_folder_is_found_in_any_case_so_the_refusals_above_are_about_the_path(string path)
    {
        // If nothing is found the left side is null and the comparison fails, so this also guards
        // the test above against passing merely because loading is broken.
        Assert.Equal(Secret, Resources.Load<TextAsset>(path)?.Text);
    }

    [Theory]
    [InlineData("../../secret:x")]
    [InlineData("/etc/passwd:x")]
    [InlineData("Sprites/../../secret:x")]
    public void A_template_that_points_an_asset_outside_the_data_folder_is_refused_naming_its_file_and_place(string sprite)
    {
        File.WriteAllText(Path.Combine(data.Root, "Templates", "Escape.json"),
            $$"""{"name": "Room", "components": [{"type": "SpriteRenderer", "Sprite": "{{sprite}}"}]}""");
        // The store was configured before this template was written, so it is refreshed to take
        // the new file in.
        Resources.Store.Refresh();
        using var host = new Latchkey.Engine.Headless.HeadlessHost();

        // The strict load throws where the plain one returns null, and the exception carries the
        // list of problems checked below.
        var error = Assert.Throws<DataException>(() => Resources.LoadStrict<SceneObject>("Templates/Escape"));

        Assert.Contains("data/Templates/Escape.json", error.Message);
        // The path points at the Sprite field of the first component, so a refusal of the template
        // as a whole would not be enough.
        Assert.True(error.Problems.Any(p => p.JsonPath == "$.components[0].Sprite"), error.Message);
    }

    /// <summary>
    /// The last row has an accepted scheme but no {0} for the package name, so the scheme is not
    /// the only thing checked.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd?{0}")]
    [InlineData("javascript:alert('{0}')")]
    [InlineData("market://details?id={0}")]
    [InlineData("details?id={0}")]
    [InlineData("-h {0}")]
    [InlineData("https://play.example.org/details?id=x")]
    public void Store_settings_with_an_address_that_is_not_http_or_https_are_refused_and_open_nothing(string template)
    {
        var opened = new List<ProcessStartInfo>();
        UrlOpener.Launcher = opened.Add;
        using var log = Log.Capture();
        // The apostrophe is written as a JSON escape and reads back as itself. The other fields
        // are well formed, which leaves DetailsPageUrl as the one to complain about.
        string json = $$"""{"DetailsPageUrl": "{{template.Replace("'", "\\u0027")}}", "DeveloperPageUrl": "https://play.example.org/dev?id={0}", "PackName": "p", "CompanyId_Google": "1", "TuiJianGamePackNames": []}""";

        // The delegate ignores the path it is asked for and always returns this JSON, yet the
        // error must name the usual settings file.
        StoreLinks? links = StoreLinks.Load(_ => new TextAsset("StoreLinks", System.Text.Encoding.UTF8.GetBytes(json)));

        Assert.Null(links);
        Assert.Contains(log.OfLevel(LogLevel.Error), e => e.Text.Contains("data/Configs/StoreLinks.json: $.DetailsPageUrl", StringComparison.Ordinal));
        Assert.Empty(opened);
    }

    [Theory]
    [InlineData("com.example.game; rm -rf ~")]
    [InlineData("--help")]
    [InlineData("x&id=evil#frag")]
    [InlineData("$(touch /tmp/owned)")]
    [InlineData("../../../etc/passwd")]
    public void A_hostile_package_name_stays_one_escaped_value_of_one_https_argument(string package)
    {
        var opened = new List<ProcessStartInfo>();
        UrlOpener.Launcher = opened.Add;
        // Without a delegate the links come from the configured data copy, so the shipped address
        // is what gets tested.
        StoreLinks links = StoreLinks.Load()!;

        Assert.True(UrlOpener.Open(links.DetailsPage(package)));

        ProcessStartInfo start = Assert.Single(opened);
        // With no shell and a single argument, characters such as ";" or "$(" are never
        // interpreted as a command.
        Assert.False(start.UseShellExecute);
        string argument = Assert.Single(start.ArgumentList);
        Assert.StartsWith("https://play.google.com/store/apps/details?id=", argument);
        // Unescaping what follows the fixed prefix must give the name back unchanged. In
        // "x&id=evil#frag" the "&" therefore has to travel as %26, or it would begin a second id
        // parameter.
        Assert.Equal(package, Uri.UnescapeDataString(argument["https://play.google.com/store/apps/details?id=".Length..]));
        Assert.DoesNotContain(' ', argument);
        Assert.DoesNotContain('&', argument);
    }

    /// <summary>
    /// Deleting a file that does not exist is no error, so Escape.json can be removed even after
    /// cases that never wrote it.
    /// </summary>
    public void Dispose()
    {
        UrlOpener.Launcher = launcher;
        File.Delete(secretBeside);
        File.Delete(Path.Combine(data.Root, "Jsons", "secret.json"));
        File.Delete(Path.Combine(data.Root, "Templates", "Escape.json"));
    }
}
