using System.Numerics;
using Latchkey.Engine;
using Latchkey.Flow.Audio;
using Latchkey.Game.Commands;
using Latchkey.Game.Core;

namespace Latchkey.Game.Minigames;

public sealed partial class DaFeiJiComponent
{
    /// <summary>How long the explosion shows before "lose" starts.</summary>
    public const float CrashSeconds = 0.2f;

    private SceneObject? _explosion;
    private float _loseIn;
    private bool _losing;

    /// <summary>A bomb destroyed an enemy: one fewer to go, and the last one wins.</summary>
    internal void EnemyDestroyed()
    {
        EnemyCount--;
        if (EnemyCount <= 0)
        {
            IsOver = true;
            BlockStarter.Start(Flowchart, WinBlock);
        }
    }

    /// <summary>
    /// An enemy reached the plane: the plane goes up in the enemy's explosion, and "lose" starts once it
    /// has shown. The game is decided at the touch, so a bomb landing meanwhile wins nothing.
    /// </summary>
    internal void Crash(Enemy enemy)
    {
        if (!IsPlaying || Player is null)
        {
            return;
        }
        IsOver = true;
        var at = Player.Transform.Position;
        Player.SetActive(false);
        if (enemy.ZhaDan_Effect is { } template)
        {
            // A template kept switched off in the room makes a switched-off copy: show it.
            _explosion = Instantiate(template, at, Quaternion.Identity, Transform);
            _explosion.SetActive(true);
        }
        SoundPlayer.PlaySound(enemy.EffectAC, EffectsVolume.Current);
        _loseIn = CrashSeconds;
        _losing = true;
    }

    /// <summary>The plane's height: an enemy sinking to it has reached the plane, touching or not.</summary>
    internal bool IsAtOrBelowPlane(float y) => Player is not null && y <= Player.Transform.Position.Y;

    // A timer rather than a routine: the crash is one of the frames that must not allocate.
    private void TickCrash()
    {
        if (!_losing)
        {
            return;
        }
        _loseIn -= Time.DeltaTime;
        if (_loseIn > 0f)
        {
            return;
        }
        _losing = false;
        _explosion?.SetActive(false);
        BlockStarter.Start(Flowchart, LoseBlock);
    }
}
