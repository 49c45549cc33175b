/*
 * Turns animation JSON into controllers and clips, and registers itself as the loader for both
 * resource kinds. The load callbacks decode the request's bytes and pass them to ReadController or
 * ReadClipFile, which share ReadClip. ReadController works in a fixed order, parameters, then
 * clips, then layers, because transitions are checked against the parameters and states look up
 * the clips. Names used by a layer are verified here, so a misspelt state or parameter fails at
 * load instead of silently never matching during playback.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine;

/// <summary>
/// Reads animation files strictly: a controller file has "parameters", "clips" and "layers"; a clip file is
/// one clip. States name a clip of the same file, or a clip file by resource path ("Animations/Clips/Wave").
/// Every error names the file and the JSON path.
/// </summary>
internal static class AnimatorControllerReader
{
    private static readonly string[] Extensions = { ".json" };
    /// <summary>
    /// 0 until the first registration, then 1; changed only through Interlocked.
    /// </summary>
    private static int s_registered;

    /// <summary>Adds the "animation" kinds (controllers and clips from data/Animations) to Resources, once.</summary>
    public static void RegisterResourceKind()
    {
        // Exchange returns the previous value, so just one caller sees 0 and registers, even when
        // several threads arrive together.
        if (Interlocked.Exchange(ref s_registered, 1) == 0)
        {
            Resources.Resources.RegisterKind<AnimatorController>(Extensions, LoadController);
            Resources.Resources.RegisterKind<AnimationClip>(Extensions, LoadClip);
        }
    }

    /// <summary>The same kinds on one store only (tests and tools with their own data folder).</summary>
    public static void RegisterOn(ResourceStore store)
    {
        store.RegisterKind<AnimatorController>(Extensions, LoadController);
        store.RegisterKind<AnimationClip>(Extensions, LoadClip);
    }

    /// <summary>
    /// The request's own store is passed along, so clips referenced by path are loaded from the
    /// store that is loading the controller.
    /// </summary>
    private static AnimatorController LoadController(ResourceRequest r) => ReadController(Text(r), r.SourceName, r.Name, r.Store);

    private static AnimationClip LoadClip(ResourceRequest r) => ReadClipFile(Text(r), r.SourceName, r.Store);

    /// <summary>
    /// The store may be null; states can then use only clips declared in the same file, as ClipOf
    /// has nowhere else to look.
    /// </summary>
    public static AnimatorController ReadController(string json, string sourceName, string name, ResourceStore? store)
    {
        var root = JsonTree.ParseObject(json, sourceName);
        JsonKeys.Only(root, sourceName, "parameters", "clips", "layers");
        var controller = new AnimatorController(name);
        foreach (var p in Objects(root, "parameters", sourceName, optional: true))
        {
            JsonKeys.Only(p, sourceName, "name", "default");
            var parameter = JsonTree.ReadString(p, "name", sourceName);
            // ParameterIndex returns the first match, so a second parameter of the same name could
            // never be reached.
            if (controller.ParameterIndex(parameter) >= 0)
            {
                throw JsonTree.Error(sourceName, p, "name", $"parameter '{parameter}' is declared twice");
            }
            // A parameter without "default" starts as false.
            controller.Parameters.Add(new(parameter, p.ContainsKey("default") && JsonTree.ReadBool(p, "default", sourceName)));
        }
        // Lives only during the read: the controller keeps a clip through the states that use it.
        // Names are case-sensitive.
        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var c in Objects(root, "clips", sourceName, optional: true))
        {
            var clip = ReadClip(c, sourceName, store);
            if (!clips.TryAdd(clip.Name, clip))
            {
                throw JsonTree.Error(sourceName, c, "name", $"clip '{clip.Name}' is declared twice");
            }
        }
        foreach (var l in Objects(root, "layers", sourceName, optional: false))
        {
            controller.Layers.Add(ReadLayer(l, sourceName, store, clips, controller));
        }
        return controller;
    }

    public static AnimationClip ReadClipFile(string json, string sourceName, ResourceStore? store) =>
        ReadClip(JsonTree.ParseObject(json, sourceName), sourceName, store);

    private static AnimatorLayer ReadLayer(JsonObject l, string sourceName, ResourceStore? store,
        Dictionary<string, AnimationClip> clips, AnimatorController controller)
    {
        // Keys are checked before values are read, so a misspelt optional key is reported instead
        // of quietly taking its default.
        JsonKeys.Only(l, sourceName, "name", "defaultState", "states", "transitions");
        string? defaultState = l.ContainsKey("defaultState") ? JsonTree.ReadString(l, "defaultState", sourceName) : null;
        var layer = new AnimatorLayer(JsonTree.ReadString(l, "name", sourceName), defaultState);
        foreach (var s in Objects(l, "states", sourceName, optional: false))
        {
            JsonKeys.Only(s, sourceName, "name", "clip", "speed");
            var stateName = JsonTree.ReadString(s, "name", sourceName);
            if (layer.FindState(stateName) is not null)
            {
                throw JsonTree.Error(sourceName, s, "name", $"state '{stateName}' is declared twice on this layer");
            }
            var clip = ClipOf(s, sourceName, store, clips);
            float speed = s.ContainsKey("speed") ? JsonTree.ReadFloat(s, "speed", sourceName) : 1f;
            layer.States.Add(new AnimatorState(stateName, clip, speed));
        }
        // Can be checked only now that the states are read. An absent defaultState stays null and
        // leaves the layer idle until Play.
        if (defaultState is not null && layer.FindState(defaultState) is null)
        {
            throw JsonTree.Error(sourceName, l, "defaultState", $"no state '{defaultState}' on this layer");
        }
        foreach (var t in Objects(l, "transitions", sourceName, optional: true))
        {
            JsonKeys.Only(t, sourceName, "from", "to", "when", "is", "afterEnd");
            string? from = JsonTree.ReadString(t, "from", sourceName);
            // "*" becomes null, which CheckTransitions takes as a match for whichever state is
            // playing.
            from = from == "*" ? null : from;
            var to = JsonTree.ReadString(t, "to", sourceName);
            var when = JsonTree.ReadString(t, "when", sourceName);
            if (from is not null && layer.FindState(from) is null)
            {
                throw JsonTree.Error(sourceName, t, "from", $"no state '{from}' on this layer");
            }
            if (layer.FindState(to) is null)
            {
                throw JsonTree.Error(sourceName, t, "to", $"no state '{to}' on this layer");
            }
            if (controller.ParameterIndex(when) < 0)
            {
                throw JsonTree.Error(sourceName, t, "when", $"no parameter '{when}'");
            }
            bool afterEnd = t.ContainsKey("afterEnd") && JsonTree.ReadBool(t, "afterEnd", sourceName);
            // "is" has no default and must be given, unlike "afterEnd", which is false when
            // absent. The order of adding is the order in which CheckTransitions tries them.
            layer.Transitions.Add(new AnimatorTransition(from, to, when, JsonTree.ReadBool(t, "is", sourceName), afterEnd));
        }
        return layer;
    }

    /// <summary>
    /// Clips of the same file win, even when their name contains a slash. Otherwise a reference
    /// such as "Animations/Clips/Wave" goes to the store, while a plain "Wave" is an error at once.
    /// </summary>
    private static AnimationClip ClipOf(JsonObject state, string sourceName, ResourceStore? store, Dictionary<string, AnimationClip> clips)
    {
        var reference = JsonTree.ReadString(state, "clip", sourceName);
        if (clips.TryGetValue(reference, out var clip))
        {
            return clip;
        }
        if (reference.Contains('/') && store?.LoadStrict<AnimationClip>(reference) is { } file)
        {
            return file;
        }
        throw JsonTree.Error(sourceName, state, "clip", $"unknown clip '{reference}'");
    }

    private static AnimationClip ReadClip(JsonObject c, string sourceName, ResourceStore? store)
    {
        JsonKeys.Only(c, sourceName, "name", "length", "loop", "curves", "sprites", "events");
        float length = JsonTree.ReadFloat(c, "length", sourceName);
        // Zero is allowed: AdvanceLayer does not loop such a clip, and NormalizedTime reports 1
        // for it.
        if (length < 0f)
        {
            throw JsonTree.Error(sourceName, c, "length", "a clip's length cannot be negative");
        }
        bool loop = c.ContainsKey("loop") && JsonTree.ReadBool(c, "loop", sourceName);
        var clip = new AnimationClip(JsonTree.ReadString(c, "name", sourceName), length, loop);
        foreach (var curve in Objects(c, "curves", sourceName, optional: true))
        {
            JsonKeys.Only(curve, sourceName, "path", "property", "keys");
            var property = AnimationJson.Property(curve, sourceName);
            // Each key is read as a time and value pair, then copied into the Keyframe array the
            // curve is built from.
            var keys = AnimationJson.Pairs(curve, "keys", sourceName, static (node, source) => AnimationJson.Number(node, source));
            var frames = new Keyframe[keys.Count];
            for (int i = 0; i < frames.Length; i++)
            {
                frames[i] = new Keyframe(keys[i].Time, keys[i].Value);
            }
            clip.Curves.Add(new CurveBinding(AnimationJson.PathOf(curve, sourceName), property, new AnimationCurve(frames)));
        }
        foreach (var track in Objects(c, "sprites", sourceName, optional: true))
        {
            JsonKeys.Only(track, sourceName, "path", "frames");
            // The lambda captures store to resolve sprites, so it cannot be static like the one
            // for curve keys.
            var frames = AnimationJson.Pairs(track, "frames", sourceName, (node, source) => AnimationJson.SpriteAt(node, source, store));
            var keys = new SpriteKey[frames.Count];
            for (int i = 0; i < keys.Length; i++)
            {
                keys[i] = new SpriteKey(frames[i].Time, frames[i].Value);
            }
            clip.SpriteTracks.Add(new SpriteTrack(AnimationJson.PathOf(track, sourceName), keys));
        }
        foreach (var e in Objects(c, "events", sourceName, optional: true))
        {
            JsonKeys.Only(e, sourceName, "time", "function", "parameter");
            float time = JsonTree.ReadFloat(e, "time", sourceName);
            // Both ends are valid: in a 2 second clip, 0 and 2 pass and 2.1 throws. Playback sends
            // events only between 0 and the length, so one outside would never fire.
            if (time < 0f || time > length)
            {
                throw JsonTree.Error(sourceName, e, "time", $"event time {time} is outside the clip (0 to {length})");
            }
            string? parameter = e.ContainsKey("parameter") ? JsonTree.ReadString(e, "parameter", sourceName) : null;
            clip.AddEvent(new AnimationEvent(time, JsonTree.ReadString(e, "function", sourceName), parameter));
        }
        return clip;
    }

    /// <summary>The objects of an array member; an absent optional member is empty.</summary>
    private static List<JsonObject> Objects(JsonObject owner, string key, string sourceName, bool optional)
    {
        var result = new List<JsonObject>();
        // Only absence is forgiven; an optional member that is present must still be an array of
        // objects.
        if (optional && !owner.ContainsKey(key))
        {
            return result;
        }
        var value = JsonTree.Member(owner, key, sourceName);
        if (value is not JsonArray array)
        {
            throw JsonTree.Error(sourceName, owner, key, "expected an array");
        }
        for (int i = 0; i < array.Count; i++)
        {
            result.Add(JsonTree.ObjectAt(array, i, sourceName));
        }
        return result;
    }

    /// <summary>
    /// Decoding goes through TextAsset, so animation files become strings the same way text assets
    /// do.
    /// </summary>
    private static string Text(ResourceRequest r) => new TextAsset(r.Name, r.ReadAllBytes()).Text;
}
