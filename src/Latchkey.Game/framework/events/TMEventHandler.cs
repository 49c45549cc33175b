namespace Tamrel;

/// <summary>An event-bus listener: receives the tag it listens to and the sender's argument array.</summary>
public delegate void TMEventHandler(string tag, object?[] args);
