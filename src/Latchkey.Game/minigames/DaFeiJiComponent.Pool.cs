/*
 * Builds the shooter's projectiles once, picks the one each shot reuses, and sizes the plane's
 * range. Start runs MakePool, then the measuring routine, whose bound MovePlane clamps to. Shoot
 * calls NextProjectile only while IsPlaying, which needs _pooled, so no slot is null by then.
 */
using System.Collections;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Minigames;

public sealed partial class DaFeiJiComponent
{
    /// <summary>The next projectile not in flight, from the pool's turn on; when all ten fly, the oldest shot.</summary>
    private int NextProjectile()
    {
        for (int i = 0; i < PoolSize; i++)
        {
            // Wraps past the end: from turn 8 it tries 8, 9, 0, 1 and on.
            int index = (currZiDanIndex + i) % PoolSize;
            if (!ziDanArry[index]!.ActiveSelf)
            {
                return index;
            }
        }
        return currZiDanIndex;
    }

    private void MakePool()
    {
        if (ZiDan_Go is null || Player is null || Player.Transform.ChildCount == 0)
        {
            Log.Error($"plane shooter '{Name}' has no projectile template or no muzzle on its plane; it does not shoot");
            return;
        }
        shootPoint = Player.Transform.GetChild(0).SceneObject;
        var muzzle = shootPoint.Transform.Position;
        for (int i = 0; i < PoolSize; i++)
        {
            var copy = Instantiate(ZiDan_Go, muzzle, Quaternion.Identity, Transform);
            copy.SetActive(false);
            var bullet = copy.GetComponent<Bullet>();
            if (bullet is null)
            {
                Log.Error($"plane shooter '{Name}': the projectile template '{ZiDan_Go.Name}' has no Bullet; it does not shoot");
                return;
            }
            bullet.DaFeiJiComponent = this;
            ziDanArry[i] = copy;
            _bullets[i] = bullet;
        }
        // Set last, so either early return keeps IsPlaying false, which also stops the plane and
        // the enemies.
        _pooled = true;
    }

    // The canvas is measured at the end of the game's first frame; the plane keeps the start bound till then.
    private IEnumerator MeasureBoundAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        float width = ScreenMgr.Instance?.CanvasWidth ?? 0f;
        // A width below the margin would make the bound negative, and Math.Clamp throws when min
        // exceeds max.
        if (width <= EdgeMargin)
        {
            Log.Warning($"plane shooter '{Name}': the canvas width ({width}) is not known; the plane keeps within ±{maxMovePoint}");
            yield break;
        }
        // Half the remaining width, over 100: 1920 gives (1920 - 149) * 0.5 / 100 = 8.855.
        maxMovePoint = (width - EdgeMargin) * 0.5f / 100f;
    }
}
