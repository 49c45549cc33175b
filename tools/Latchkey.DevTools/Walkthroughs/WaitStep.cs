namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>Do nothing for some seconds of game time.</summary>
public sealed record WaitStep(int Number, string? Note, float Seconds) : WalkthroughStep(Number, Note)
{
    public override string Describe() => $"wait {Seconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)} s";
}
