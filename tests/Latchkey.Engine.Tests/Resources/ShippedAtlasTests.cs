/*
 * Loads the atlases in the repository's data folder with strict checking, one test case per
 * sidecar. ShippedAtlases finds the sidecars on disk and passes their resource paths to the test,
 * which uses a recording backend and so needs no graphics device.
 */
using Latchkey.Engine.Resources;

namespace Latchkey.Engine.Tests.Resources;

/// <summary>The atlases the asset tool wrote into the repository's data/ read cleanly with this reader.</summary>
public sealed class ShippedAtlasTests
{
    public static TheoryData<string> ShippedAtlases()
    {
        var data = new TheoryData<string>();
        string root = DataRootLocator.Find();
        string sprites = Path.Combine(root, "Sprites");
        if (Directory.Exists(sprites))
        {
            // Ordinal sorting keeps the case order the same across file systems.
            foreach (string sidecar in Directory.EnumerateFiles(sprites, "*.atlas.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                // Turns a file path into a resource path, so Sprites/Main/UI1.atlas.json under the
                // root becomes "Sprites/Main/UI1" on Windows as well.
                data.Add(Path.GetRelativePath(root, sidecar).Replace('\\', '/')[..^".atlas.json".Length]);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedAtlases))]
    public void Every_shipped_atlas_loads_strictly(string atlasPath)
    {
        var graphics = new RecordingGraphics();
        var store = new ResourceStore(DataRootLocator.Find(), graphics);

        SpriteAtlas atlas = store.LoadStrict<SpriteAtlas>(atlasPath) ?? throw new Xunit.Sdk.XunitException($"{atlasPath} has a sidecar but no PNG");

        Assert.NotEmpty(atlas.Sprites);
        // Counting distinct paths catches two pages that name the same file.
        Assert.Equal(atlas.Pages.Count, graphics.LoadedTextures.Distinct().Count());
        // A page no sprite lies on would only cost a file and a texture.
        for (int page = 0; page < atlas.Pages.Count; page++)
        {
            Assert.True(atlas.Sprites.Any(s => s.Texture.Equals(atlas.Pages[page])), $"{atlasPath}: page {page} holds no sprite");
        }
    }
}
