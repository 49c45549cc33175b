namespace Latchkey.AssetGen.Common;

/// <summary>The language a picture's words are in; it picks the regional CJK face.</summary>
public enum TextLanguage
{
    SimplifiedChinese,
    TraditionalChinese,
    Japanese,
    Korean,
    English,
}
