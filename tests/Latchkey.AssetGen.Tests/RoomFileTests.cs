/*
 * Checks room files against the art tool, the painter list and the files committed to the
 * repository. Broken fixtures are loaded from the test output folder and must give one exact
 * problem, while the shipped rooms are read from the repository and must give none. Both the art
 * tool and the painter list report problems as text with a position, so their findings can be
 * compared directly. Room art is built with painting turned off, so these tests compare
 * descriptions and layouts, not pixels.
 */
using Latchkey.AssetGen.Content;
using Latchkey.AssetGen.Rooms;
using Latchkey.Rooms;

namespace Latchkey.AssetGen.Tests;

public sealed class RoomFileTests
{
    private static string Repository => RoomsGenerator.Repository;

    [Theory]
    [InlineData("UnknownPainter", 7, "rug", "unknown painter 'Carpet'")]
    [InlineData("UnknownParameter", 8, "rug", "painter Rug has no parameter 'fringe'")]
    [InlineData("MissingParameter", 7, "lantern", "painter Lantern needs 'paper'")]
    [InlineData("UnknownColour", 8, "coat", "unknown colour 'Mauve'")]
    [InlineData("NestedPainter", 9, "cabinet", "unknown painter 'Sheef'")]
    [InlineData("HideWhenNoPiece", 6, "rug", "hideWhen names no piece 'rug_rolled'")]
    [InlineData("PictureWithoutPaint", 6, "d98_tip1", "a picture needs its \"paint\"")]
    [InlineData("UnknownPictureMark", 7, "d98_win", "unknown painter 'Confetti'")]
    [InlineData("CardWithoutFace", 5, "card_4", "a card needs its \"face\"")]
    [InlineData("PiecesNotAList", 5, "d98_win", "expected a list")]
    [InlineData("RoomPainterInAPiece", 7, "shelf", "painter RoomSprite draws the day's own room: only its answer, result and card pictures may use it")]
    public void A_fault_in_the_art_names_the_file_the_line_and_the_piece(string fixture, int line, string piece, string message)
    {
        // The fixture name plus the suffix gives the file name, and the same name must come back
        // in the problem's position.
        var file = RoomFile.Load(Path.Combine(AppContext.BaseDirectory, "RoomFiles", fixture + RoomFile.Suffix));

        // Exactly one problem is allowed, so a fault that sets off a second report fails here as
        // well.
        var problem = Assert.Single(ArtToolProblems(file));

        // Cutting the message off the end leaves the position alone. For the first case that is
        // "content/UnknownPainter.room.jsonc:7: piece 'rug': ". The message is checked separately,
        // and needs just to contain the expected words.
        Assert.Equal($"content/{fixture}.room.jsonc:{line}: piece '{piece}': ", problem.ToString()[..^problem.Message.Length]);
        Assert.Contains(message, problem.Message);
    }

    // Read without painting: the pictures of the shipped days bind to painters that exist, with the parameters they take.
    [Fact]
    public void The_shipped_days_describe_their_answer_result_and_card_pictures()
    {
        var days = RoomFile.List(Repository).Select(path => DayPictures.Read(RoomFile.Load(path))).ToList();

        // Names are compared in sequence, so the order of the days and of the pictures within a
        // day matters. Day 3 has two answers, and both a win and a lose picture. Adding a picture
        // to a shipped day means extending these lists.
        Assert.Equal(["d01_tip1", "d02_tip1", "d03_tip1", "d03_tip2", "d04_tip1"], days.SelectMany(d => d.Answers).Select(p => p.Name));
        Assert.Equal(["d01_win", "d02_win", "d03_win", "d03_lose", "d04_win"], days.SelectMany(d => d.Results).Select(p => p.Name));
        // A day without a card gives a null id, which OfType drops, so two ids remain however many
        // days there are.
        Assert.Equal(["1", "2"], days.Select(d => d.Card?.Id).OfType<string>());
    }

    // The placements carry every piece's sprite, screen, world position, order and stage: what the level tool and
    // the game see of the art. Checked without painting, so no system font is needed.
    [Fact]
    public void The_room_files_lay_out_the_committed_rooms()
    {
        foreach (var path in RoomFile.List(Repository))
        {
            var file = RoomFile.Load(path);
            // The level named inside the room file, not the file's own name, selects the committed
            // placement.
            var committed = File.ReadAllText(Path.Combine(Repository, "tools", "Latchkey.AssetGen", "Rooms", "placements", file.Level + ".json"));

            // This compares whole texts, so a change in number format or line endings fails just
            // as a moved piece does.
            Assert.Equal(committed, PlacementFile.Render(RoomArt.Build(file, paint: false)));
        }
    }

    [Fact]
    public void The_content_readme_lists_the_painters_and_verbs_of_the_code()
    {
        var committed = File.ReadAllText(Path.Combine(Repository, "content", "README.md"));

        // Comparing with == inside Assert.True lets the failure show the command that refreshes
        // the file, in place of a long text difference.
        Assert.True(committed == ContentReadme.Render(Repository), "content/README.md is stale: run `dotnet run --project tools/Latchkey.AssetGen -- readme`");
        Assert.True(File.ReadAllText(Path.Combine(Repository, PainterList.File)) == ContentReadme.PainterListText(),
            PainterList.File + " is stale: run `dotnet run --project tools/Latchkey.AssetGen -- readme`");
    }

    // The linter checks paintings from the painter list; it must find what the art tool finds.
    [Theory]
    [InlineData("UnknownPainter")]
    [InlineData("UnknownParameter")]
    [InlineData("MissingParameter")]
    [InlineData("NestedPainter")]
    [InlineData("PictureWithoutPaint")]
    [InlineData("UnknownPictureMark")]
    [InlineData("CardWithoutFace")]
    [InlineData("RoomPainterInAPiece")]
    public void The_painter_list_finds_the_art_tools_faults_in_the_same_words(string fixture)
    {
        var file = RoomFile.Load(Path.Combine(AppContext.BaseDirectory, "RoomFiles", fixture + RoomFile.Suffix));
        var byTool = ArtToolProblems(file);

        var byList = PainterList.Load(Repository).Check(file);

        // Comparing the full text covers file, line, piece and message together, and the two sides
        // must also agree on the order of problems.
        Assert.Equal(byTool.Select(p => p.ToString()), byList.Select(p => p.ToString()));
    }

    [Fact]
    public void The_painter_list_finds_no_fault_in_the_shipped_rooms()
    {
        var list = PainterList.Load(Repository);

        // Problems from the shipped rooms are gathered into one sequence, so a failure can show
        // faults from several files at once.
        Assert.Empty(RoomFile.List(Repository).SelectMany(path => list.Check(RoomFile.Load(path))));
    }

    // The fixtures of a day's pictures have no room art; those of the room art no pictures.
    private static IReadOnlyList<RoomProblem> ArtToolProblems(RoomFile file) => file.Root["screens"] is null
        ? Assert.Throws<RoomFileLoadException>(() => DayPictures.Read(file)).Problems
        : Assert.Throws<RoomFileLoadException>(() => RoomArt.Build(file, paint: false)).Problems;
}
