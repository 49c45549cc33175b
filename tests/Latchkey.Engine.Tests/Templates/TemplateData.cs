using Latchkey.Engine.Headless;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Templates;
using Latchkey.Engine.Tests.Resources;

namespace Latchkey.Engine.Tests.Templates;

/// <summary>A running headless engine over a throw-away data folder holding an item atlas, a sound and template files.</summary>
public sealed class TemplateData : IDisposable
{
    public const string ItemsAtlas = """{"texture":"Items.png","pixelsPerUnit":100,"sprites":[{"name":"d1_yj","x":0,"y":0,"w":8,"h":8,"pivotX":0.5,"pivotY":0.5}]}""";

    private readonly HeadlessHost host = new();

    public TemplateData()
    {
        TemplateTypes.Register(typeof(Fixtures).Assembly);
        Folder.WritePng("Sprites/Items.png", 8, 8);
        Folder.Write("Sprites/Items.atlas.json", ItemsAtlas);
        Folder.Write("Audios/Get.wav", "wav bytes");
        Store = Folder.NewStore();
    }

    public DataFolder Folder { get; } = new();

    public ResourceStore Store { get; private set; }

    public HeadlessHost Host => host;

    public void Write(string relative, string content)
    {
        Folder.Write(relative, content);
        Store.Refresh();
    }

    /// <summary>Reads a template text as if it were data/Templates/Test.json.</summary>
    public SceneObject Read(string json) => TemplateReader.ReadTemplate(json, "data/Templates/Test.json", Store);

    /// <summary>Makes the process-wide resources read this folder, as the game does at start-up.</summary>
    public void UseAsGameData() => Store = Engine.Resources.Resources.Configure(Folder.Root, Folder.Graphics, Folder.Audio);

    public void Dispose()
    {
        host.Dispose();
        Engine.Resources.Resources.Configure(null, null, null);
        Folder.Dispose();
    }
}
