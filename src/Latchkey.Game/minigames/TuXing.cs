using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Templates;
using Latchkey.Engine.Tweening;

namespace Latchkey.Game.Minigames;

/// <summary>
/// One symbol of a slot machine's reel. A spin runs down to the reel's foot, loops from its top for the
/// machine's wait time, steps the kind and glides back to where the symbol stood.
/// </summary>
public sealed class TuXing : Behaviour, IDataChecked
{
    /// <summary>Top and foot of a reel in the symbol's local units: a spin runs from the top to the foot.</summary>
    private const float ReelTop = 2f;
    private const float ReelFoot = -1f;

    /// <summary>The kind shown now; the room sets the starting kind.</summary>
    public TxType CurrTxType = TxType.One;

    /// <summary>The machine's speed and wait, copied before the symbol's first frame.</summary>
    [NonSerialized]
    public float speed;

    [NonSerialized]
    public float waitTime;

    /// <summary>Where the symbol stood in its reel when it was set up; every spin ends here.</summary>
    [NonSerialized]
    public Vector2 OriPositon;

    [NonSerialized]
    public LaoHuJiComponent? laoHuJiComponent;

    private ISpriteTarget? _display;

    // Built once the symbol is ready, so a spin starts its tweens without allocating.
    private TweenArgs? _firstMove;
    private TweenArgs? _loop;
    private TweenArgs? _rowRest;
    private TweenArgs? _coinRest;

    /// <summary>True from the start of a spin until the symbol has come to rest.</summary>
    public bool IsMoving { get; private set; }

    protected override void Start() => GetReady();

    /// <summary>Starts this symbol's spin; a symbol already moving goes on with the spin it has.</summary>
    public void MoveTx()
    {
        if (IsMoving || !GetReady())
        {
            return;
        }
        IsMoving = true;
        laoHuJiComponent!.SymbolStarted();
        Tween.MoveTo(SceneObject, _firstMove!);
    }

    /// <summary>Shows the picture of the current kind, once the machine's pictures are known.</summary>
    internal void ShowKind() => Show(CurrTxType);

    private void OnFirstMoveComplete()
    {
        Transform.LocalPosition = new Vector3(OriPositon.X, ReelTop, 0f);
        Tween.MoveTo(SceneObject, _loop!);
        Invoke(nameof(StopTurnAni), waitTime);
    }

    private void StopTurnAni()
    {
        Tween.Stop(SceneObject);
        var machine = laoHuJiComponent!;
        if (machine.IsTouBi)
        {
            // A coin jams every reel on the second kind; the kind itself stays.
            Show(TxType.Two);
            machine.TouBiCompleteMoveAni(this);
            return;
        }
        CurrTxType = CurrTxType switch
        {
            TxType.One => TxType.Three,
            TxType.Two => TxType.One,
            _ => TxType.Two,
        };
        Show(CurrTxType);
        Tween.MoveTo(SceneObject, _rowRest!);
    }

    /// <summary>Glides home after a coin spin; the machine hears of it by name.</summary>
    internal void GlideHomeAfterCoin() => Tween.MoveTo(SceneObject, _coinRest!);

    /// <summary>The machine heard that this symbol is at rest.</summary>
    internal void CameToRest() => IsMoving = false;

    private void Show(TxType kind)
    {
        var sprites = laoHuJiComponent?.TxSprite;
        int index = (int)kind - 1;
        _display ??= GetComponent<ISpriteTarget>();
        if (_display is not null && sprites is not null && index >= 0 && index < sprites.Length)
        {
            _display.Sprite = sprites[index];
        }
    }

    /// <summary>Takes the machine's speed and wait and the starting place, once; false when the symbol has no machine.</summary>
    private bool GetReady()
    {
        if (_firstMove is not null)
        {
            return true;
        }
        var machine = laoHuJiComponent;
        if (machine is null)
        {
            Log.Warning($"symbol '{Name}' belongs to no slot machine; it does not spin");
            return false;
        }
        var local = Transform.LocalPosition;
        OriPositon = new Vector2(local.X, local.Y);
        speed = machine.Speed;
        waitTime = machine.WaitTime;
        _firstMove = TweenArgs.Of("islocal", true, "y", ReelFoot, "speed", speed,
            "oncompletetarget", SceneObject, "oncomplete", nameof(OnFirstMoveComplete));
        _loop = TweenArgs.Of("islocal", true, "y", ReelFoot, "speed", speed, "looptype", LoopType.Loop);
        _rowRest = TweenArgs.Of("islocal", true, "y", OriPositon.Y, "speed", speed / 5f,
            "oncompletetarget", machine.SceneObject, "oncomplete", LaoHuJiComponent.RowRestMessage, "oncompleteparams", this);
        _coinRest = TweenArgs.Of("islocal", true, "y", OriPositon.Y, "speed", machine.Speed / 5f,
            "oncompletetarget", machine.SceneObject, "oncomplete", LaoHuJiComponent.CoinRestMessage, "oncompleteparams", this);
        return true;
    }

    void IDataChecked.CheckLoaded(string sourceName, string jsonPath, List<DataException> problems)
    {
        if (CurrTxType is not (TxType.One or TxType.Two or TxType.Three))
        {
            problems.Add(new DataException(sourceName, jsonPath + ".CurrTxType",
                $"a reel symbol shows One, Two or Three, not {CurrTxType}"));
        }
    }
}
