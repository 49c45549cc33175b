namespace Latchkey.Engine.Tweening;

/// <summary>What a tween does at its end; ping-pong is 2 in stored data.</summary>
public enum LoopType
{
    None = 0,
    Loop = 1,
    PingPong = 2,
}
