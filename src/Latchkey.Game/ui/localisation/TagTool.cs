namespace Latchkey.Game.Ui;

/// <summary>The game's shared constants: atlas paths and preference keys, plus the store builds' ad settings.</summary>
public static class TagTool
{
    // Ad settings of the phone builds. The desktop build shows its own house ads and reads none of these.
    public const string An_GameId = "3120874";
    public const string An_BannerAdId = "latchkey_android_banner";
    public const string An_CubeAdId = "latchkey_android_rect";
    public const string An_InterstitialId = "latchkey_android_interstitial";
    public const string An_Google_TestDevice1 = "0A1B2C3D4E5F60718293A4B5C6D7E8F9";
    public const string An_Google_TestDevice2 = "1B2C3D4E5F60718293A4B5C6D7E8F90A";
    public const string An_Google_TestDevice3 = "2C3D4E5F60718293A4B5C6D7E8F90A1B";
    public const string An_Google_TestDevice4 = "3D4E5F60718293A4B5C6D7E8F90A1B2C";
    public const string An_Google_TestDevice5 = "4E5F60718293A4B5C6D7E8F90A1B2C3D";
    public const string An_TestDevice = "6f1c2a3e-0b4d-4c5e-9f60-718293a4b5c6";
    public const string An_TestDevice2 = "7a2d3b4f-1c5e-4d6f-8a71-8293a4b5c6d7";
    public const string An_TestDevice3 = "8b3e4c5a-2d6f-4e7a-9b82-93a4b5c6d7e8";
    public const string An_TestDevice4 = "9c4f5d6b-3e7a-4f8b-8c93-a4b5c6d7e8f9";
    public const string Ios_GameId = "3120875";
    public const string Ios_BannerAdId = "latchkey_ios_banner";
    public const string Ios_CubeAdId = "latchkey_ios_rect";
    public const string Ios_InterstitialId = "latchkey_ios_interstitial";
    public const string Ios_Google_TestDevice = "5F60718293A4B5C6D7E8F90A1B2C3D4E";

    /// <summary>The main UI atlas. Lower-case "main": a cache entry of its own beside <see cref="Res_UI1"/>.</summary>
    public const string UI1 = "Sprites/main/UI1";
    public const string Res_UI1 = "Sprites/Main/UI1";

    /// <summary>Chinese title and tutorial pictures.</summary>
    public const string Res_UI3 = "Sprites/Main/UI3";
    public const string Res_JieShuTu = "Sprites/Main/JieShuTu";

    public const string Prefs_FirstEnterLevel = "_FirstEnterLevel";
    public const string FirstPlayOpeningAni = "_FirstPlayOpeningAni";

    public const string MoreGame = "moreGame";
    public const string MoreGame_Zjm_Btn = "moreGame_zjm_Btn";
    public const string DianZan_Btn = "dianZan_Btn";
    public const string Ad = "ad";
}
