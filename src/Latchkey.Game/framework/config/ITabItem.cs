namespace Tamrel;

/// <summary>Marker of a configuration table record.</summary>
public interface ITabItem
{
}
