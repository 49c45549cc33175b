using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Services;
using Latchkey.Engine.Templates;
using Latchkey.Game.Ui;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Core;

/// <summary>
/// Uses the loading scene's wait to get the next screen ready, so the home panel appears the moment the wait
/// ends: the next scene's file is read and checked ahead (its load then finds it cached), and the home panel's
/// pictures, in the player's language, are decoded ahead. It changes nothing the scene switch does; a bad
/// scene file is left for the real load to report. Reads go through <see cref="ReadAhead"/>.
/// </summary>
public sealed class LoadingPreload : Behaviour
{
    /// <summary>The scene to read ahead: the one the loading scene opens.</summary>
    public string Scene = "";

    /// <summary>Sprite references ("Sprites/Main/Backdrops:home_bg") whose textures the first screen draws.</summary>
    public string[] Sprites = [];

    private Task? _reading;

    /// <summary>The read ahead, while it runs or once done; null before Start or when there is no scene to read.</summary>
    public Task? Reading => _reading;

    protected override void Start() => StartRoutine(AfterFirstFrame());

    /// <summary>The loading screen is drawn once before anything competes with it.</summary>
    private IEnumerator AfterFirstFrame()
    {
        yield return null;
        PrepareAll();
    }

    private void PrepareAll()
    {
        foreach (string reference in Sprites)
        {
            Prepare(reference);
        }
        UiLanguageSprites language = UiLanguageSprites.For(SystemInfo.Language);
        Prepare(TagTool.UI1 + ":" + language.Logo);
        Prepare(TagTool.UI1 + ":" + language.Start);

        if (Scene.Length == 0)
        {
            return;
        }
        string scene = Scene;
        _reading = ReadAhead.Run(() => DataScenes.Resolve(scene));
    }

    private static void Prepare(string reference)
    {
        ResourceStore store = Resources.Store;
        if (store.Load<Sprite>(reference) is { } sprite)
        {
            store.Graphics?.PrepareTexture(sprite.Texture);
        }
        else
        {
            Log.Warning($"loading: no picture '{reference}' to prepare");
        }
    }
}
