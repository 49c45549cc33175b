/*
 * Turns elapsed time into poses, clip events and state changes for the animator's layers. For each
 * layer, Advance lets AdvanceLayer move the clip time and send events, Sample write the pose
 * through the cached binding, and CheckTransitions possibly Enter another state. These steps share
 * one LayerPlayback, whose State, Binding and Time must change together, as they do in Enter.
 * Event handlers run in the middle of this and may switch the state, so the state is compared
 * again after sending.
 */
using System.Numerics;

namespace Latchkey.Engine;

public sealed partial class Animator
{
    /// <summary>Moves every layer on by seconds of clip time: events crossed, pose, then transitions.</summary>
    internal void Advance(float seconds)
    {
        if (!EnsureBound())
        {
            return;
        }
        for (int i = 0; i < _layers.Length; i++)
        {
            var p = _layers[i];
            if (p.State is null)
            {
                continue;
            }
            AdvanceLayer(p, seconds * p.State.Speed);
            // State and binding are read afresh because a handler may have replaced both; a pose
            // is written only when they agree on the clip.
            if (p.State is not null && ReferenceEquals(p.Binding?.Clip, p.State.Clip))
            {
                Sample(p);
            }
            // Comes after sampling so that the pose written by Enter lands on top of the old
            // state's pose in the same advance.
            CheckTransitions(i);
        }
    }

    /// <summary>
    /// A normalizedTime of 0.5 on a 2 second clip starts at 1 second. The pose shows at once, while
    /// events at the start time wait for the next advance.
    /// </summary>
    private void Enter(int layer, AnimatorState state, float normalizedTime)
    {
        var p = _layers[layer];
        p.State = state;
        p.Binding = BindingOf(state.Clip);
        p.Time = Math.Clamp(normalizedTime, 0f, 1f) * state.Clip.Length;
        p.IncludeStart = true;
        p.PlayedThrough = false;
        Sample(p);
    }

    private void AdvanceLayer(LayerPlayback p, float seconds)
    {
        var clip = p.State!.Clip;
        var state = p.State;
        float length = clip.Length;
        float from = p.Time;
        float to = from + MathF.Max(0f, seconds);
        if (clip.Loop && length > 0f)
        {
            // With length 1, from 0.9 and a step of 0.25, to is 1.15: events in (0.9, 1] fire,
            // then the range becomes [0, 0.15], start included. A long step repeats this once per
            // loop crossed.
            while (to >= length && ReferenceEquals(p.State, state))
            {
                FireEvents(p, from, length);
                to -= length;
                from = 0f;
                p.IncludeStart = true;
                p.PlayedThrough = true;
            }
        }
        else if (to >= length)
        {
            // Later advances of a held clip cover the empty range (length, length], so its end
            // events are not sent again.
            to = length;
            p.PlayedThrough = true;
        }
        if (ReferenceEquals(p.State, state))
        {
            FireEvents(p, from, to);
            if (ReferenceEquals(p.State, state))
            {
                // Skipped after a switch, since Enter has already set the new state's time.
                p.Time = to;
            }
        }
    }

    /// <summary>Sends the events in (from, to], or [from, to] right after entering; stops if a handler switches state.</summary>
    private void FireEvents(LayerPlayback p, float from, float to)
    {
        var state = p.State!;
        var events = state.Clip.Events;
        bool includeStart = p.IncludeStart;
        // Cleared before any handler runs, so that Enter, called from a handler, can set it again
        // for the new state.
        p.IncludeStart = false;
        for (int i = 0; i < events.Count && ReferenceEquals(p.State, state); i++)
        {
            float t = events[i].Time;
            if ((t > from || (includeStart && t == from)) && t <= to)
            {
                var e = events[i];
                if (e.Parameter is null)
                {
                    SceneObject.SendMessage(e.FunctionName);
                }
                else
                {
                    SceneObject.SendMessage(e.FunctionName, e.Parameter);
                }
            }
        }
    }

    /// <summary>
    /// The first match in list order wins and ends the check, so a layer takes at most one
    /// transition per call.
    /// </summary>
    private void CheckTransitions(int layer)
    {
        var p = _layers[layer];
        var transitions = controller!.Layers[layer].Transitions;
        for (int i = 0; i < transitions.Count && p.State is not null; i++)
        {
            var t = transitions[i];
            // Skipping transitions to the current state keeps one with a null From from restarting
            // its own target on every advance.
            if ((t.From is not null && t.From != p.State.Name) || t.To == p.State.Name || (t.AfterEnd && !p.PlayedThrough))
            {
                continue;
            }
            int parameter = controller.ParameterIndex(t.Parameter);
            if (parameter >= 0 && _bools[parameter] == t.Value && controller.Layers[layer].FindState(t.To) is { } next)
            {
                Enter(layer, next, 0f);
                return;
            }
        }
    }

    /// <summary>
    /// Paths are resolved on a clip's first use and the result is kept until EnsureBound clears the
    /// cache for another controller.
    /// </summary>
    private ClipBinding BindingOf(AnimationClip clip)
    {
        if (!_bindings.TryGetValue(clip, out var binding))
        {
            binding = new ClipBinding(clip, Transform);
            _bindings.Add(clip, binding);
        }
        return binding;
    }

    private static void Sample(LayerPlayback p)
    {
        var binding = p.Binding!;
        var clip = binding.Clip;
        float time = p.Time;
        for (int i = 0; i < clip.Curves.Count; i++)
        {
            // Targets match curves by index, so the clip's curve list must not grow once its
            // binding exists.
            var target = binding.CurveTargets[i];
            if (target is null)
            {
                continue;
            }
            var curve = clip.Curves[i];
            Apply(target, binding.ColorTargets[i], curve.Property, curve.Curve.Evaluate(time));
        }
        for (int i = 0; i < clip.SpriteTracks.Count; i++)
        {
            if (binding.SpriteTargets[i] is { } target)
            {
                var sprite = clip.SpriteTracks[i].SpriteAt(time);
                if (!ReferenceEquals(target.Sprite, sprite))
                {
                    target.Sprite = sprite;
                }
            }
        }
    }

    private static void Apply(Transform t, IColorTarget? tint, AnimatedProperty property, float value)
    {
        switch (property)
        {
            case AnimatedProperty.PositionX:
            case AnimatedProperty.PositionY:
            case AnimatedProperty.PositionZ:
                // The vector is a copy: one axis is changed and the whole written back, which
                // preserves the other two.
                var position = t.LocalPosition;
                if (property == AnimatedProperty.PositionX) position.X = value;
                else if (property == AnimatedProperty.PositionY) position.Y = value;
                else position.Z = value;
                t.LocalPosition = position;
                break;
            case AnimatedProperty.RotationZ:
                var euler = t.LocalEulerAngles;
                t.LocalEulerAngles = new Vector3(euler.X, euler.Y, value);
                break;
            case AnimatedProperty.ScaleX:
                t.LocalScale = t.LocalScale with { X = value };
                break;
            case AnimatedProperty.ScaleY:
                t.LocalScale = t.LocalScale with { Y = value };
                break;
            // Remaining properties are treated as colour channels and have no effect on an object
            // without a colour target.
            default:
                if (tint is not null)
                {
                    tint.Color = WithChannel(tint.Color, property, value);
                }
                break;
        }
    }

    private static Color WithChannel(Color c, AnimatedProperty property, float value) => property switch
    {
        AnimatedProperty.ColorR => c with { R = value },
        AnimatedProperty.ColorG => c with { G = value },
        AnimatedProperty.ColorB => c with { B = value },
        _ => c with { A = value },
    };
}
