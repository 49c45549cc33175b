using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;

namespace Latchkey.AssetGen.Items;

/// <summary>
/// The picture of every item kind, painted in a 120-unit box and finished with the pick-up outline.
/// The same painters draw the pick-ups that lie in the rooms, at whatever size the room wants.
/// </summary>
public static partial class ItemArt
{
    /// <summary>Every kind in the fixed kind order (the item table and the level scripts use these names).</summary>
    public static readonly string[] Kinds =
    [
        "d_sdt", "d1_hb", "d1_yj", "d3_qiu", "d3_ykq", "d4_sz2", "d4_sz3", "d4_sz4", "d9_hlb", "ql2_d5_jp",
        "ql2_d6_clb", "ql2_d7_gt", "ql2_d8__kh", "ql2_d8_jd", "ql2_d8_jz", "ql2_d10_hs", "ql2_d10_sj", "ql2_d14_bc",
        "ql2_d14_jb", "ql2_d13_fd", "ql2_d16_xzs", "ql2_d17_jp", "ql2_d17_sj", "ql2_d18_nk", "ql2_d18_tz",
        "ql2_d18_ys", "ql2_d19_qian", "ql2_d15_dcf", "ql2_d21_yuer", "ql2_d21_qy", "ql2_d21_qz", "ql2_d21_tc",
        "ql2_d21_wz", "d22_hp", "d22_sz", "d22_yf", "ql2_d23_lsd", "ql2_d23_mg", "ql2_d23_mi", "ql2_d23_muer",
        "ql2_d23_ng", "ql2_d24_dz", "ql2_d24_jd", "ql2_d25_qiu", "ql2_d25_zheng", "ql2_d26_cdb", "ql2_d26_qian1",
        "ql2_d26_qian2", "ql2_d26_sj", "ql2_d27_st", "ql2_d28_cm", "ql2_d28_cz", "ql2_d28_czzz", "ql2_d28_qz",
        "ql2_d28_shou", "ql2_d28_yl", "ql2_d29_gl", "ql2_d29_goubb", "ql2_d29_mg",
    ];

    /// <summary>Side of the square an item is painted in, at 100 px per unit.</summary>
    public const int Size = 120;

    private static readonly Dictionary<string, Action<SKCanvas>> Painters = new(StringComparer.Ordinal)
    {
        ["d_sdt"] = Torch,
        ["d1_hb"] = SpareKey,
        ["d1_yj"] = Hanger,
        ["d3_qiu"] = TennisBall,
        ["d3_ykq"] = Remote,
        ["d4_sz2"] = c => LiftCap(c, "2"),
        ["d4_sz3"] = c => LiftCap(c, "3"),
        ["d4_sz4"] = c => LiftCap(c, "4"),
        ["d9_hlb"] = Carrot,
        ["ql2_d5_jp"] = Medal,
        ["ql2_d6_clb"] = MagnetWand,
        ["ql2_d7_gt"] = Bone,
        ["ql2_d8__kh"] = Lipstick,
        ["ql2_d8_jd"] = Scissors,
        ["ql2_d8_jz"] = HandMirror,
        ["ql2_d10_hs"] = Peanut,
        ["ql2_d10_sj"] = OldPhone,
        ["ql2_d14_bc"] = Eraser,
        ["ql2_d14_jb"] = GlueStick,
        ["ql2_d13_fd"] = Magnifier,
        ["ql2_d16_xzs"] = StarAtlas,
        ["ql2_d17_jp"] = FilmReel,
        ["ql2_d17_sj"] = Lens,
        ["ql2_d18_nk"] = BrassButton,
        ["ql2_d18_tz"] = SewingPattern,
        ["ql2_d18_ys"] = LittleKey,
        ["ql2_d19_qian"] = OldCoin,
        ["ql2_d15_dcf"] = HairDryer,
        ["ql2_d21_yuer"] = Fish,
        ["ql2_d21_qy"] = Worm,
        ["ql2_d21_qz"] = Pliers,
        ["ql2_d21_tc"] = Trowel,
        ["ql2_d21_wz"] = LandingNet,
        ["d22_hp"] = FlowerPot,
        ["d22_sz"] = RopeCoil,
        ["d22_yf"] = TShirt,
        ["ql2_d23_lsd"] = Screwdriver,
        ["ql2_d23_mg"] = Mushrooms,
        ["ql2_d23_mi"] = RiceBag,
        ["ql2_d23_muer"] = WoodEar,
        ["ql2_d23_ng"] = Pumpkin,
        ["ql2_d24_dz"] = Saddle,
        ["ql2_d24_jd"] = TapeRoll,
        ["ql2_d25_qiu"] = Football,
        ["ql2_d25_zheng"] = Kite,
        ["ql2_d26_cdb"] = PowerBank,
        ["ql2_d26_qian1"] = PlainCoin,
        ["ql2_d26_qian2"] = PhoneToken,
        ["ql2_d26_sj"] = FlatPhone,
        ["ql2_d27_st"] = Gloves,
        ["ql2_d28_cm"] = Strawberries,
        ["ql2_d28_cz"] = Orange,
        ["ql2_d28_czzz"] = JuiceJug,
        ["ql2_d28_qz"] = CocktailStick,
        ["ql2_d28_shou"] = CrankHandle,
        ["ql2_d28_yl"] = PartyDrink,
        ["ql2_d29_gl"] = DogLead,
        ["ql2_d29_goubb"] = PlushPuppy,
        ["ql2_d29_mg"] = Rose,
    };

    /// <summary>The finished item picture: painted, grained and outlined, size × size pixels.</summary>
    public static SKBitmap Paint(string kind, int size = Size, float rotation = 0f)
    {
        if (!Painters.TryGetValue(kind, out var painter))
            throw new ArgumentException($"no painter for item kind '{kind}'");
        using var art = Common.Paint.Bitmap(size, size, c =>
        {
            float s = (size - 2f * PickupOutline.Margin) / Size;
            c.Translate(PickupOutline.Margin, PickupOutline.Margin);
            c.Scale(s);
            if (rotation != 0)
                c.RotateDegrees(rotation, Size / 2f, Size / 2f);
            painter(c);
        });
        Common.Paint.PaperGrain(art, SeededNoise.SeedOf(kind), 0.035f);
        return PickupOutline.Apply(art);
    }

    /// <summary>Paints the bare art (no outline) into a canvas already scaled to the 120-unit box.</summary>
    public static void PaintBare(string kind, SKCanvas canvas) => Painters[kind](canvas);
}
