namespace Latchkey.Game.Commands;

/// <summary>Kinds of furniture (stored as numbers): cabinet, drawer, curtain, fridge, something taken away.</summary>
public enum JiaJuType
{
    Gz = 0,
    ChouTi = 1,
    ChuangLian = 2,
    BingXiang = 3,
    Delete = 4,
}
