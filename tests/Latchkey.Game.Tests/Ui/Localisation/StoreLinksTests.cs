/*
 * Checks how store link settings are loaded from JSON, how a button name leads to a game's package
 * and how page addresses are filled in. Shipped settings serve the button cases; FromJson supplies
 * small made-up ones for escaping, short lists and refused templates.
 */
using System.Text;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Game.Tests.Data;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui.Localisation;

public sealed class StoreLinksTests
{
    private static readonly ResourceStore Shipped = new(ShippedData.Root);

    /// <summary>
    /// Answers whatever path Load asks for with the given JSON, so no file is read.
    /// </summary>
    private static StoreLinks? FromJson(string json) => StoreLinks.Load(_ => new TextAsset("StoreLinks", Encoding.UTF8.GetBytes(json)));

    [Theory]
    [InlineData("ad (1)", 0)]
    [InlineData("More1", 0)]
    [InlineData("ad (2)", 1)]
    [InlineData("More3", 2)]
    [InlineData("ad (4)", 3)]
    [InlineData("More4", 3)]
    [InlineData("ad (5)", -1)]
    [InlineData("more1", -1)]
    [InlineData(null, -1)]
    public void Recommended_buttons_open_the_details_page_of_their_game(string? button, int slot)
    {
        StoreLinks links = StoreLinks.Load(Shipped.Load<TextAsset>)!;
        // The number in a button's name counts from one and the list from zero, so "ad (2)" and
        // "More2" mean index 1. A slot of -1 marks names that must give an empty package: a number
        // past the fourth, a lower-case more, or null.
        string package = slot < 0 ? "" : links.TuiJianGamePackNames[slot];

        Assert.Equal(package, StoreLinks.PackageForButton(links.TuiJianGamePackNames, button));
        Assert.Equal("https://play.google.com/store/apps/details?id=" + package, links.DetailsPage(StoreLinks.PackageForButton(links.TuiJianGamePackNames, button)));
    }

    [Fact]
    public void The_more_button_opens_the_developer_page_and_a_slot_without_a_game_is_empty()
    {
        StoreLinks links = FromJson("""
            {"DetailsPageUrl":"https://store.example/app/{0}","DeveloperPageUrl":"https://store.example/dev?id={0}",
             "PackName":"com.x","CompanyId_Google":"42 & more","TuiJianGamePackNames":["com.a"]}
            """)!;

        // The id is escaped before it goes into the template: each space becomes %20 and the
        // ampersand %26, which would otherwise begin a new query parameter.
        Assert.Equal("https://store.example/dev?id=42%20%26%20more", links.DeveloperPage(links.CompanyId_Google));
        // The list holds one game, so the second slot is past its end and gives an empty string
        // instead of throwing.
        Assert.Equal("", StoreLinks.PackageForButton(links.TuiJianGamePackNames, "More2"));
    }

    [Theory]
    [InlineData("javascript:alert({0})", "$.DetailsPageUrl")]
    [InlineData("file:///etc/{0}", "$.DetailsPageUrl")]
    [InlineData("https://store.example/app", "$.DetailsPageUrl")]
    public void A_template_that_is_not_a_web_address_with_a_slot_is_refused_by_name(string template, string where)
    {
        using LogCapture log = Log.Capture();

        // With two dollar signs only double braces are filled in, so the single-braced {0} reaches
        // the JSON as written. The third case has an allowed scheme but no {0}, and is refused for
        // that alone.
        StoreLinks? links = FromJson($$"""{"DetailsPageUrl":"{{template}}","DeveloperPageUrl":"https://s.example/{0}","TuiJianGamePackNames":[]}""");

        Assert.Null(links);
        Assert.True(log.Contains(LogLevel.Error, "data/Configs/StoreLinks.json: " + where), string.Join("\n", log.Entries));
    }
}
