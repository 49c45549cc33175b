/*
 * Checks the shipped item table against a fixed list of kinds: rows must follow that list position
 * by position, and each row must name one shared atlas and carry its kind as its name. Both tests
 * read the table afresh through ShippedData.Rows and change nothing, so they can run in any order.
 */
using System.Text.Json;
using static Latchkey.Game.Tests.Data.ShippedData;

namespace Latchkey.Game.Tests.Data;

public class ItemTableTests
{
    // The item kinds in their fixed numbering: templates store kinds as these positions.
    private static readonly string[] Kinds =
    [
        "d_sdt", "d1_hb", "d1_yj", "d3_qiu", "d3_ykq", "d4_sz2", "d4_sz3", "d4_sz4", "d9_hlb", "ql2_d5_jp",
        "ql2_d6_clb", "ql2_d7_gt", "ql2_d8__kh", "ql2_d8_jd", "ql2_d8_jz", "ql2_d10_hs", "ql2_d10_sj", "ql2_d14_bc", "ql2_d14_jb", "ql2_d13_fd",
        "ql2_d16_xzs", "ql2_d17_jp", "ql2_d17_sj", "ql2_d18_nk", "ql2_d18_tz", "ql2_d18_ys", "ql2_d19_qian", "ql2_d15_dcf", "ql2_d21_yuer", "ql2_d21_qy",
        "ql2_d21_qz", "ql2_d21_tc", "ql2_d21_wz", "d22_hp", "d22_sz", "d22_yf", "ql2_d23_lsd", "ql2_d23_mg", "ql2_d23_mi", "ql2_d23_muer",
        "ql2_d23_ng", "ql2_d24_dz", "ql2_d24_jd", "ql2_d25_qiu", "ql2_d25_zheng", "ql2_d26_cdb", "ql2_d26_qian1", "ql2_d26_qian2", "ql2_d26_sj", "ql2_d27_st",
        "ql2_d28_cm", "ql2_d28_cz", "ql2_d28_czzz", "ql2_d28_qz", "ql2_d28_shou", "ql2_d28_yl", "ql2_d29_gl", "ql2_d29_goubb", "ql2_d29_mg",
    ];

    [Fact]
    public void One_row_per_kind_in_the_fixed_kind_order()
    {
        Assert.Equal(59, Kinds.Length);
        // Compares position by position, so two swapped rows fail even though the same kinds are
        // present. A new kind has to go into the list, the table and the count above.
        Assert.Equal(Kinds, Rows("Jsons/Item").Select(r => Str(r, "ItemType")));
    }

    [Fact]
    public void Pictures_come_from_the_items_atlas_under_the_kind_name()
    {
        Assert.All(Rows("Jsons/Item"), r =>
        {
            Assert.Equal("Sprites/Items", Str(r, "Sprite"));
            Assert.Equal(Str(r, "ItemType"), Str(r, "Name"));
            Assert.False(string.IsNullOrWhiteSpace(Str(r, "Description")), Str(r, "Name") + " has no description");
        });
    }
}
