namespace Latchkey.Engine.Resources;

/// <summary>
/// Makes one resource of a kind from its file. Returns null for "nothing usable here"; throws
/// <see cref="Serialization.DataException"/> for a file that is wrong.
/// </summary>
public delegate T? ResourceLoader<T>(ResourceRequest request) where T : class;
