/*
 * Runs LoadingPreload over a temporary resource folder that holds the shipped loading picture, its
 * atlas and a tiny scene called Next. Loader creates the component, and the tests step the host to
 * see when reading and preparing begin. The resource store and the ReadAhead switch are static, so
 * Dispose resets both before the folder is deleted.
 */
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Latchkey.Game.Core;
using Latchkey.Game.Tests.Data;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Tests.Core;

[Collection(GameSceneCollection.Name)]
public sealed class LoadingPreloadTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, which needs its graphics to configure the resource
    /// store.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly string _root = Path.Combine(Path.GetTempPath(), "latchkey-preload-" + Guid.NewGuid().ToString("N"));

    public LoadingPreloadTests()
    {
        foreach (string file in new[] { "Sprites/Main/Loading.png", "Sprites/Main/Loading.atlas.json" })
        {
            Write(file, File.ReadAllBytes(Path.Combine(ShippedData.Root, file)));
        }
        Write("Scenes/Next.json", """{"roots":[{"name":"Arrived","tag":"Untagged","active":true}]}"""u8.ToArray());
        Resources.Configure(_root, _host.Platform.Graphics, null);
    }

    public void Dispose()
    {
        ReadAhead.OnWorkerThread = false;
        Resources.Configure(null, null, null);
        _host.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_next_scene_is_read_and_the_first_pictures_prepared_after_the_first_frame(bool onWorker)
    {
        ReadAhead.OnWorkerThread = onWorker;
        var preload = Loader("Next", "Sprites/Main/Loading:loading_emblem");
        _host.Step();
        // The first frame must start no work, neither reading nor preparing; the second step does.
        Assert.Null(preload.Reading);
        Assert.Empty(_host.Platform.Graphics.Prepared);

        _host.Step();
        // With a worker thread the read may still be running, so it is awaited. The limit makes a
        // stuck read fail after ten seconds instead of hanging the run.
        await preload.Reading!.WaitAsync(TimeSpan.FromSeconds(10));
        var dot = Resources.Load<Sprite>("Sprites/Main/Loading:loading_emblem")!;
        Assert.Contains(dot.Texture, _host.Platform.Graphics.Prepared);

        // Read ahead: the load no longer needs the file.
        File.Delete(Path.Combine(_root, "Scenes/Next.json"));
        _host.Runtime.Scenes.LoadScene("Next");
        _host.Step();
        Assert.NotNull(SceneObject.Find("Arrived"));
    }

    [Fact]
    public void A_damaged_scene_is_left_for_the_load_to_report()
    {
        // Overwrites the good scene from the constructor with JSON that breaks off in the middle.
        Write("Scenes/Next.json", """{"roots":[{"name":"""u8.ToArray());
        Resources.Configure(_root, _host.Platform.Graphics, null);
        using var log = Log.Capture();
        var preload = Loader("Next");

        _host.Steps(2);

        // The damage must not fault the read task or log an error; the later LoadScene is what
        // throws, naming the file.
        Assert.True(preload.Reading!.IsCompletedSuccessfully);
        Assert.False(log.Contains(LogLevel.Error, "Next"));
        var error = Assert.Throws<DataException>(() => _host.Runtime.Scenes.LoadScene("Next"));
        Assert.Contains("Scenes/Next.json", error.Message);
    }

    private LoadingPreload Loader(string scene, params string[] sprites)
    {
        var preload = new SceneObject("Loader").AddComponent<LoadingPreload>();
        // Set after AddComponent but before any step, so the component has its values by its first
        // frame.
        preload.Scene = scene;
        preload.Sprites = sprites;
        return preload;
    }

    private void Write(string relative, byte[] content)
    {
        string path = Path.Combine(_root, relative);
        // The folders do not exist at first, and creating one that is already there does no harm.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
    }
}
