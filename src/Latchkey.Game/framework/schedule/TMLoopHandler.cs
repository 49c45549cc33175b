namespace Tamrel;

/// <summary>
/// A scheduler callback. Two handlers are equal when they call the same method on the same object,
/// so a handler built anew from a method group finds the registration made with an earlier one.
/// </summary>
public delegate void TMLoopHandler(float dlt);
