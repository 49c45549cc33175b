/*
 * Puts a clip on the game facade's shared music player and continues the block at once, without
 * waiting for the tune. The change therefore outlasts the command, until OnDestroyed loads the
 * default music.
 */
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Flow;
using Latchkey.Game.Core;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Commands;

/// <summary>
/// Swaps the background music (a tune already playing under that name is not restarted); when its level
/// template goes, puts "Audios/bg" back.
/// </summary>
[Serializable]
public class ChangeBGMusic : Command
{
    public const string DefaultMusic = "Audios/bg";

    public AudioClip? soundClip;

    public bool needRevert = true;

    public override void OnEnter()
    {
        var player = Player();
        var clip = soundClip ?? throw new InvalidOperationException("no sound clip selected");
        // Compares names, not references: a different clip object with the same name leaves the
        // tune running, while a player without a clip gives null and starts.
        if (player.Clip?.Name != clip.Name)
        {
            player.Clip = clip;
            player.Play();
        }
        Continue();
    }

    public override void OnDestroyed()
    {
        // During teardown the facade or its player may already be gone, so this skips quietly
        // where OnEnter would throw.
        if (needRevert && GameFacade.Instance is { BgAC: { } player } && !player.IsDestroyed)
        {
            player.Clip = Resources.Load<AudioClip>(DefaultMusic);
            player.Play();
        }
    }

    public override string GetSummary() => soundClip is null ? "Error: No sound clip selected" : soundClip.Name;

    public override ColorRgba GetButtonColor() => GameCommandColors.Music;

    private static AudioSource Player() =>
        (GameFacade.Instance ?? throw new InvalidOperationException("no game facade")).BgAC
        ?? throw new InvalidOperationException("the game facade has no background music player");
}
