namespace Latchkey.Engine;

/// <summary>At Time the animator sends FunctionName (with Parameter when it has one) to its object's components.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, string? Parameter = null);
