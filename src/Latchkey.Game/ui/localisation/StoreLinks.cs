using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Services;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Ui;

/// <summary>
/// Store settings of the build ("Configs/StoreLinks"): the page address templates ("{0}" takes a package
/// name or a developer id), this game's package name, the developer id and the recommended games.
/// </summary>
public sealed class StoreLinks
{
    public const string ResourcePath = "Configs/StoreLinks";

    public string DetailsPageUrl = "";
    public string DeveloperPageUrl = "";
    public string PackName = "";
    public string CompanyId_Google = "";
    public string[] TuiJianGamePackNames = [];

    /// <summary>The settings, or null with an error that names the file and the bad entry.</summary>
    public static StoreLinks? Load(Func<string, TextAsset?>? loadText = null)
    {
        TextAsset? asset = (loadText ?? Resources.Load<TextAsset>)(ResourcePath);
        string source = "data/" + ResourcePath + ".json";
        if (asset is null)
        {
            Log.Error($"{source}: missing; the store buttons open nothing");
            return null;
        }

        try
        {
            StoreLinks links = JsonTable.ReadObject<StoreLinks>(asset.Text, source);
            links.Validate(source);
            return links;
        }
        catch (DataException ex)
        {
            Log.Error(ex.Message);
            return null;
        }
    }

    /// <summary>
    /// The recommended game behind a button by its scene name: "ad (1)" or "More1" is the first, up to
    /// "ad (4)" or "More4"; any other name, or a slot with no game set, is the empty string.
    /// </summary>
    public static string PackageForButton(IReadOnlyList<string>? packages, string? buttonName)
    {
        int slot = buttonName switch
        {
            "ad (1)" or "More1" => 0,
            "ad (2)" or "More2" => 1,
            "ad (3)" or "More3" => 2,
            "ad (4)" or "More4" => 3,
            _ => -1,
        };
        return packages is not null && slot >= 0 && slot < packages.Count ? packages[slot] ?? "" : "";
    }

    /// <summary>The store's details page of a package.</summary>
    public string DetailsPage(string packageName) => Fill(DetailsPageUrl, packageName);

    /// <summary>The store's page of a developer account.</summary>
    public string DeveloperPage(string developerId) => Fill(DeveloperPageUrl, developerId);

    // The value lands in a query or path of someone else's site: escape it so it stays one value.
    private static string Fill(string template, string value) => template.Replace("{0}", Uri.EscapeDataString(value), StringComparison.Ordinal);

    private void Validate(string source)
    {
        CheckTemplate(source, "$.DetailsPageUrl", DetailsPageUrl);
        CheckTemplate(source, "$.DeveloperPageUrl", DeveloperPageUrl);
        TuiJianGamePackNames ??= [];
        PackName ??= "";
        CompanyId_Google ??= "";
        for (int i = 0; i < TuiJianGamePackNames.Length; i++)
        {
            if (TuiJianGamePackNames[i] is null)
            {
                throw new DataException(source, $"$.TuiJianGamePackNames[{i}]", "is null; give a package name");
            }
        }
    }

    private static void CheckTemplate(string source, string path, string? template)
    {
        if (string.IsNullOrEmpty(template) || !template.Contains("{0}", StringComparison.Ordinal))
        {
            throw new DataException(source, path, $"'{template}' has no {{0}} for the package name or id");
        }

        if (!UrlOpener.TryAccept(template.Replace("{0}", "x", StringComparison.Ordinal), out _))
        {
            throw new DataException(source, path, $"'{template}' is not an absolute http or https address");
        }
    }
}
