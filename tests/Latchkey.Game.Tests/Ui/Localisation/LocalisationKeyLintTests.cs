/*
 * Searches the game's source text for GetText calls with a literal key and checks each key against
 * every shipped language table. LiteralKey defines what counts as literal, and the theory pins its
 * limits; keys built at run time pass through unseen.
 */
using System.Text.RegularExpressions;
using Latchkey.Game.Tests.Data;

namespace Latchkey.Game.Tests.Ui.Localisation;

/// <summary>Every key the game's code asks for by a literal exists in all five language tables.</summary>
public sealed partial class LocalisationKeyLintTests
{
    /// <summary>
    /// The source tree is found as a sibling of the shipped data folder, so moving either one
    /// breaks the search.
    /// </summary>
    private static string SourceRoot => Path.Combine(Path.GetDirectoryName(ShippedData.Root)!, "src", "Latchkey.Game");

    [Fact]
    public void Every_literal_key_in_the_game_code_is_in_every_table()
    {
        var used = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(SourceRoot, "*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj is skipped. The separators on both sides keep a folder that
            // merely has obj in its name in the search.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                continue;
            foreach (Match m in LiteralKey().Matches(File.ReadAllText(file)))
                used.Add(m.Groups[1].Value);
        }

        foreach (string code in ShippedData.LanguageCodes)
        {
            Dictionary<string, string> table = ShippedData.Language(code);
            string[] missing = [.. used.Where(k => !table.ContainsKey(k))];
            Assert.True(missing.Length == 0, $"LTLocalization/{code}: no text for {string.Join(", ", missing)}");
        }
    }

    [Theory]
    [InlineData("LTLocalization.GetText(\"got_item\")", "got_item")]
    [InlineData("LTLocalization.GetText( \"t3\" )", "t3")]
    [InlineData("LTLocalization.GetText(\"t\" + tip.Id)", null)]
    public void The_lint_sees_literal_keys_and_leaves_built_ones_to_the_table_tests(string code, string? key)
    {
        Match m = LiteralKey().Match(code);
        Assert.Equal(key, m.Success ? m.Groups[1].Value : null);
    }

    /// <summary>
    /// The closing quote must be followed by the bracket, so "t" + tip.Id does not match; nor does
    /// a key containing a backslash.
    /// </summary>
    [GeneratedRegex("""LTLocalization\.GetText\(\s*"([^"\\]*)"\s*\)""")]
    private static partial Regex LiteralKey();
}
