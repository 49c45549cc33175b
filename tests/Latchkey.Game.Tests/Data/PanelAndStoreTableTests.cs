/*
 * Checks two shipped resources that are objects at the top, not arrays, so they are read with
 * ShippedData.Parse. The panel table must match a fixed set of panel names and derive each path
 * from the name; the store links must be usable as format templates and package names.
 */
using System.Text.Json;
using static Latchkey.Game.Tests.Data.ShippedData;

namespace Latchkey.Game.Tests.Data;

public class PanelAndStoreTableTests
{
    private static readonly string[] PanelTypes =
    [
        "Level_Panel", "ItemInventoryTab_Panel", "CaiDan_Panel", "TiShi_Mall_Panel", "AD_Panel", "Top_Panel",
        "Home_Panel", "JieSuan_Panel", "GetItem_Panel", "XinShouJiaoCheng_Panel", "Achievement_Panel",
    ];

    [Fact]
    public void Panel_table_lists_every_panel_type_once_with_a_template_path()
    {
        JsonElement[] rows = [.. Parse("Jsons/UIPanelType").GetProperty("infoList").EnumerateArray()];
        string[] types = [.. rows.Select(r => Str(r, "panelTypeString"))];
        // Both sides are sorted, so row order is free, but a missing, extra or repeated panel
        // still fails.
        Assert.Equal(PanelTypes.Order(StringComparer.Ordinal), types.Order(StringComparer.Ordinal));
        Assert.All(rows, r => Assert.Equal("Templates/Panels/" + Str(r, "panelTypeString"), Str(r, "path")));
    }

    [Fact]
    public void Store_links_are_https_templates_with_one_slot()
    {
        JsonElement links = Parse("Configs/StoreLinks");
        foreach (string key in new[] { "DetailsPageUrl", "DeveloperPageUrl" })
        {
            string template = Str(links, key);
            Assert.StartsWith("https://", template);
            // Split gives one piece more than there are slots: "a{0}b" yields two pieces, hence
            // one slot.
            Assert.Equal(1, template.Split("{0}").Length - 1);
            Assert.True(Uri.TryCreate(string.Format(System.Globalization.CultureInfo.InvariantCulture, template, "x"), UriKind.Absolute, out _), key);
        }
        Assert.Matches("^[0-9]+$", Str(links, "CompanyId_Google"));
    }

    [Fact]
    public void Store_package_names_are_well_formed_and_at_most_four_are_recommended()
    {
        JsonElement links = Parse("Configs/StoreLinks");
        string[] recommended = [.. links.GetProperty("TuiJianGamePackNames").EnumerateArray().Select(e => e.GetString() ?? "")];
        Assert.InRange(recommended.Length, 0, 4);
        Assert.DoesNotContain(Str(links, "PackName"), recommended);
        // Needs at least two dotted parts, each starting with a lowercase letter: "abc.de_1"
        // passes, "abc" does not.
        Assert.All(recommended.Append(Str(links, "PackName")), p => Assert.Matches("^[a-z][a-z0-9_]*(\\.[a-z][a-z0-9_]*)+$", p));
    }
}
