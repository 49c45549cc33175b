namespace Latchkey.Engine;

/// <summary>
/// The fixed places in a frame where systems plug in (see <see cref="FrameStages"/>). A frame runs:
/// input poll, <see cref="Input"/>, per fixed step (FixedUpdate then <see cref="FixedStep"/>), Start for new
/// behaviours, Update, <see cref="Update"/>, delayed calls, routines, LateUpdate, <see cref="LateUpdate"/>,
/// audio update, <see cref="Draw"/> between the graphics begin/end, end-of-frame routines, pending destruction,
/// scene loads, the main-thread queue, <see cref="EndOfFrame"/>.
/// </summary>
public enum FrameSlot
{
    /// <summary>After the input poll, before fixed steps: pointer and key events, focus changes.</summary>
    Input,

    /// <summary>Once per fixed step, after the behaviours' FixedUpdate: physics and trigger contacts.</summary>
    FixedStep,

    /// <summary>After the behaviours' Update, before delayed calls and routines: tweening.</summary>
    Update,

    /// <summary>After LateUpdate, before drawing: audio sources, camera follow.</summary>
    LateUpdate,

    /// <summary>
    /// Between Graphics.BeginFrame and EndFrame: the draw pass reads state, changes nothing. Not run on a frame that
    /// keeps the last picture, so a stage that draws state of its own calls <see cref="FrameChanges.Mark"/> when it changes.
    /// </summary>
    Draw,

    /// <summary>Last, after destruction, scene loads and the main-thread queue.</summary>
    EndOfFrame,
}
