namespace Latchkey.Engine.Tweening;

/// <summary>What a running tween changes.</summary>
internal enum TweenKind
{
    MoveTo,
    MovePath,
    RotateTo,
    RotateBy,
    ScaleTo,
    ColorTo,
}
