using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Flow;
using Latchkey.Game.Core;

namespace Latchkey.Game.Minigames;

/// <summary>
/// A slot machine of three reels of three symbols. A click spins one reel; three of the third kind on the
/// reels' first symbols start the room's success block, three of the second kind its losing block; a coin
/// spins every reel and always loses. The screen masks stay up while any symbol moves.
/// </summary>
public sealed partial class LaoHuJiComponent : Behaviour
{
    public const string SuccessBlock = "ys-showAni";
    public const string LoseBlock = "lose-zhadan-Ani";
    public const int SymbolCount = 9;

    internal const string RowRestMessage = nameof(OnCompleteRowMove);
    internal const string CoinRestMessage = nameof(OnTouBiCompleteMove);

    /// <summary>Every active symbol below the machine, depth first; gathered when the machine wakes.</summary>
    [NonSerialized]
    public List<TuXing> TuXings = new();

    /// <summary>The room's script flowchart, which holds the success and losing blocks.</summary>
    public Flowchart? Flowchart;

    /// <summary>Seconds a symbol keeps spinning after its first move.</summary>
    public float WaitTime = 3f;

    /// <summary>Spin speed of the symbols, in local units per second; they glide to rest at a fifth of it.</summary>
    public float Speed = 10f;

    /// <summary>The picture of each kind: One, Two, Three.</summary>
    public Sprite[] TxSprite = Array.Empty<Sprite>();

    /// <summary>The lever; its animator's "IsYao" shakes it when a coin goes in.</summary>
    public SceneObject? BaShou;

    [NonSerialized]
    public List<TuXing> row1List = new();

    [NonSerialized]
    public List<TuXing> row2List = new();

    [NonSerialized]
    public List<TuXing> row3List = new();

    private int _moving;

    /// <summary>The machine has paid out or jammed; nothing more is decided.</summary>
    public bool IsCompleteRowMove { get; private set; }

    /// <summary>A coin has gone in.</summary>
    public bool IsTouBi { get; private set; }

    /// <summary>True while any symbol of the machine is spinning or gliding to rest.</summary>
    public bool IsSpinning => _moving > 0;

    private bool IsBuilt => row3List.Count == 3;

    protected override void Awake()
    {
        SceneObject.GetComponentsInChildren(TuXings);
        if (TuXings.Count < SymbolCount)
        {
            Log.Error($"slot machine '{Name}' has {TuXings.Count} active symbols below it and needs {SymbolCount}; it does not spin");
            return;
        }
        foreach (var symbol in TuXings)
        {
            symbol.laoHuJiComponent = this;
        }
        for (int i = 0; i < 3; i++)
        {
            row1List.Add(TuXings[i]);
            row2List.Add(TuXings[3 + i]);
            row3List.Add(TuXings[6 + i]);
        }
        foreach (var symbol in TuXings)
        {
            symbol.ShowKind();
        }
    }

    public void OnClickRow1() => SpinAlone(row1List);

    public void OnClickRow2() => SpinAlone(row2List);

    public void OnClickRow3() => SpinAlone(row3List);

    /// <summary>A coin: shakes the lever and spins every reel, which all come to rest on the second kind.</summary>
    public void OnTrrigerTouBi()
    {
        if (!Accepts("a coin"))
        {
            return;
        }
        IsTouBi = true;
        BaShou?.GetComponent<Animator>()?.SetBool("IsYao", true);
        Spin(row1List);
        Spin(row2List);
        Spin(row3List);
    }

    /// <summary>A symbol stopped in a coin spin: it glides home, and the machine hears of its rest.</summary>
    public void TouBiCompleteMoveAni(TuXing stopped) => stopped.GlideHomeAfterCoin();

    /// <summary>A symbol began to move: the masks go up and stay until every symbol rests.</summary>
    internal void SymbolStarted()
    {
        _moving++;
        GameFacade.Instance?.ShowZzScence();
    }

    private void SpinAlone(List<TuXing> row)
    {
        if (Accepts("a reel click"))
        {
            Spin(row);
        }
    }

    private static void Spin(List<TuXing> row)
    {
        for (int i = 0; i < row.Count; i++)
        {
            row[i].MoveTx();
        }
    }

    /// <summary>A click or coin while reels move is dropped: the masks should have kept it out.</summary>
    private bool Accepts(string what)
    {
        if (!IsBuilt)
        {
            Log.Warning($"slot machine '{Name}' has no reels; {what} does nothing");
            return false;
        }
        if (IsSpinning)
        {
            Log.Info($"slot machine '{Name}' is spinning; {what} is ignored");
            return false;
        }
        return true;
    }

    private void OnCompleteRowMove(TuXing? symbol)
    {
        Rested(symbol);
        if (IsCompleteRowMove)
        {
            return;
        }
        if (FirstSymbolsShow(TxType.Three))
        {
            Finish(SuccessBlock);
        }
        else if (FirstSymbolsShow(TxType.Two))
        {
            Finish(LoseBlock);
        }
    }

    private void OnTouBiCompleteMove(TuXing? symbol)
    {
        Rested(symbol);
        if (!IsCompleteRowMove)
        {
            Finish(LoseBlock);
        }
    }

    private void Rested(TuXing? symbol)
    {
        if (symbol is null || !symbol.IsMoving)
        {
            return;
        }
        symbol.CameToRest();
        _moving--;
        if (_moving == 0)
        {
            GameFacade.Instance?.HideZzScence();
        }
    }

    private bool FirstSymbolsShow(TxType kind) =>
        row1List[0].CurrTxType == kind && row2List[0].CurrTxType == kind && row3List[0].CurrTxType == kind;

    private void Finish(string block)
    {
        IsCompleteRowMove = true;
        BlockStarter.Start(Flowchart, block);
    }
}
