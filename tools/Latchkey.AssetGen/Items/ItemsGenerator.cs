using Latchkey.AssetGen.Common;

namespace Latchkey.AssetGen.Items;

/// <summary>Paints "Sprites/Items": one picture per item kind, named as the kind, and the torch beam.</summary>
public sealed class ItemsGenerator : IGenerator
{
    public string Name => "items";

    public int Order => 20;

    public void Run(GeneratorContext context)
    {
        var atlas = new AtlasBuilder("Sprites/Items");
        foreach (var kind in ItemArt.Kinds)
            atlas.Add(kind, ItemArt.Paint(kind));
        atlas.Add(TorchBeam.Sprite());
        atlas.Write(context);
    }
}
