namespace Latchkey.Game.Commands;

/// <summary>Shape of a furniture's tap area: a double door has a box and a polygon collider, a single door a box.</summary>
public enum MenBoxCountType
{
    ShuangKai = 0,
    DanKai = 1,
}
