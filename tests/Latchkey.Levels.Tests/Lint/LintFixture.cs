/*
 * Writes a complete, sound data folder under the temp path in its constructor, so that a test can
 * damage one place and lint the result. The tables, texts, atlases, template and walkthrough refer
 * to each other by number and name, so changing one here usually means changing its partners.
 * Pictures are copied from the shipped data folder and everything else is written as text. Tests
 * change the folder through Write, Break and Delete, and Dispose removes it.
 */
using Latchkey.Engine.Resources;

namespace Latchkey.Levels.Tests.Lint;

/// <summary>
/// A small data folder that passes every check: one level with a drawer whose tap stores the hanger, a
/// look spot that takes it, a door that wins and unlocks card 1; its tables, five languages, pictures and
/// walkthrough. A test breaks one file with Replace and lints again.
/// </summary>
public sealed class LintFixture : IDisposable
{
    /// <summary>
    /// Tests quote pieces of this text in Break and expect problems at places counted from it:
    /// $.children[1].components[0].Blocks[0] is the Script object's flowchart, block OpenDrawer.
    /// Reordering objects, components or blocks, or changing the spacing, breaks those tests.
    /// </summary>
    public const string Template = """
        {"name": "Day01", "tag": "Level", "children": [
          {"name": "Room", "children": [
            {"name": "Drawer", "components": [
              {"type": "SpriteRenderer", "sprite": "Sprites/Items:d1_yj"},
              {"type": "BoxCollider2D", "size": [1, 1]},
              {"type": "Clickable2D"}]},
            {"name": "Table", "components": [
              {"type": "LookSpot", "Flowchart": "@Script", "PutBackBlock": "PutBack",
               "Views": [{"Kind": "d1_yj", "View": "@Room/CloseUp"}]}]},
            {"name": "CloseUp", "active": false, "components": [
              {"type": "BoxCollider2D", "size": [4, 4]}, {"type": "Clickable2D"}]},
            {"name": "Door", "components": [
              {"type": "BoxCollider2D", "size": [2, 3]}, {"type": "Clickable2D"}]}]},
          {"name": "Script", "components": [
            {"type": "Flowchart",
             "Blocks": [
               {"Name": "OpenDrawer", "Trigger": {"type": "ObjectClickedTrigger", "ClickableObject": "@Room/Drawer"},
                "Commands": [
                  {"type": "CallMethodByName", "targetObjectName": "UICanvas", "methodName": {"Constant": "StoreItem"}, "value": {"Constant": "1003"}}]},
               {"Name": "PutBack", "Commands": []},
               {"Name": "Leave", "Trigger": {"type": "ObjectClickedTrigger", "ClickableObject": "@Room/Door"},
                "Commands": [
                  {"type": "CallMethodByName", "targetObjectName": "UICanvas", "methodName": {"Constant": "UpdateCardInfo"}, "value": {"Constant": "1"}},
                  {"type": "CallMethodByName", "targetObjectName": "UICanvas", "methodName": {"Constant": "ShowJieSuan_PanelInfo"}, "value": {"Constant": "win-d01_win"}}]}]}]}]}
        """;

    /// <summary>
    /// Expected problems name these steps by index from 0, so $.steps[1] is the drag onto the table
    /// and $.steps[2] the tap on the door.
    /// </summary>
    public const string Walk = """
        {"level": "Day01", "steps": [{"tap": "Room/Drawer"}, {"drag": 1, "onto": "Room/Table"}, {"tap": "Room/Door"}],
         "expect": {"result": "win", "passed": true}}
        """;

    /// <summary>
    /// The shipped data folder, looked up once for all fixtures; files are copied out of it and not
    /// changed there.
    /// </summary>
    private static readonly string Shipped = DataRootLocator.Find();

    public LintFixture()
    {
        // A new GUID gives each fixture its own folder, so tests running side by side do not share
        // files.
        Root = Path.Combine(Path.GetTempPath(), "latchkey-lint-" + Guid.NewGuid().ToString("N"));
        // The numbers tie the files together: level 1 is named by both hint tables, item 1003 is
        // what the drawer stores, and card 1 is what the door unlocks.
        Write("Jsons/Level.json", """[{"Id": 1, "Name": "Day01", "KeySprites": "lv_Day01", "UsedUnLockNewLv": false, "Pass": false, "SizeType": 0, "InitScreen": 1, "NeedTime": false, "UnLock": true}]""");
        Write("Jsons/Item.json", """[{"ID": 1003, "Name": "d1_yj", "Sprite": "Sprites/Items", "ItemType": "d1_yj", "Description": "", "NeedShow": true}]""");
        Write("Jsons/TextTip.json", """[{"Id": 1, "Level": 1, "TipImg": "", "UnLock": false}]""");
        Write("Jsons/AnswerTip.json", """[{"Id": 101, "Level": 1, "TipImg": "d01_tip1", "UnLock": false}]""");
        Write("Jsons/Card.json", """[{"Id": 1, "Name": "Good Boy", "SpritePath": "Sprites/Cards", "UnLock": false}]""");
        // These tables exist but have no rows, so the rows above are the whole content.
        foreach (string table in new[] { "Level21-30", "TextTip21_30", "AnswerTip21_30", "Card21-30" })
        {
            Write($"Jsons/{table}.json", "[]");
        }
        foreach (string language in new[] { "CN", "CN_HK", "JP", "KR", "EN" })
        {
            // The keys follow the Ids above: t1 for text hint 1, 101 for the answer hint and
            // card_1 for the card. A key has to be in all five languages; without t1 in KR the
            // text hint is reported.
            Write($"LTLocalization/{language}.json", "{\"LanguageType\": \"" + language + "\", \"LanguageData\": {\"t1\": \"a\", \"101\": \"b\", \"card_1\": \"c\"}}");
        }
        // The template's drawer shows Sprites/Items:d1_yj, so the real atlas and its picture are
        // needed for that name to be found and the picture to decode.
        Copy("Sprites/Items.atlas.json");
        Copy("Sprites/Items.png");
        // Sprite names that other files ask for: d01_win is the part after the hyphen in the
        // door's win-d01_win, and d01_tip1 is the answer hint's TipImg.
        Atlas("Sprites/Main/UI1", "d01_win");
        Atlas("Sprites/Tip", "d01_tip1");
        Atlas("Sprites/Cards", "1");
        Write("Templates/Levels/Day01.json", Template);
        Write("Walkthroughs/Day01.json", Walk);
    }

    public string Root { get; }

    /// <summary>
    /// Makes missing parent folders and overwrites a file that exists, so tests can use it to add a
    /// file or to replace a whole table.
    /// </summary>
    public void Write(string relative, string text)
    {
        string path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Rewrites a file with one text replaced; the text must be there.</summary>
    public void Break(string relative, string from, string to)
    {
        string path = Path.Combine(Root, relative);
        string text = File.ReadAllText(path);
        // Replace returns the text unchanged when it finds nothing, and the test would then lint
        // sound data; this stops it first.
        Assert.Contains(from, text);
        // All occurrences change. "UICanvas" stands in three commands, so a test that means one of
        // them must quote the neighbouring methodName as well.
        File.WriteAllText(path, text.Replace(from, to));
    }

    public void Delete(string relative) => File.Delete(Path.Combine(Root, relative));

    private void Copy(string relative)
    {
        string path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Copy(Path.Combine(Shipped, relative), path);
    }

    /// <summary>An atlas over the items picture holding small sprites of these names.</summary>
    private void Atlas(string resource, params string[] names)
    {
        string folder = Path.GetDirectoryName(resource)!;
        string file = Path.GetFileName(resource);
        // CreateDirectory returns the folder it made, which gives the target path in the same
        // step. Each atlas gets its own copy of the picture, so a test can damage Sprites/Tip.png
        // and leave Sprites/Items.png whole.
        File.Copy(Path.Combine(Shipped, "Sprites/Items.png"), Path.Combine(Directory.CreateDirectory(Path.Combine(Root, folder)).FullName, file + ".png"));
        // Sprites stand side by side, 10 pixels wide: a first name starts at x 0, a second at x
        // 10.
        var sprites = string.Join(",", names.Select((n, i) => $$"""{"name": "{{n}}", "x": {{i * 10}}, "y": 0, "w": 10, "h": 10, "pivotX": 0.5, "pivotY": 0.5}"""));
        Write(resource + ".atlas.json", "{\"texture\": \"" + file + ".png\", \"pixelsPerUnit\": 100, \"sprites\": [" + sprites + "]}");
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
