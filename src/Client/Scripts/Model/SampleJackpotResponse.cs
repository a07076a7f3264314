namespace Velloran.Quorin;

/// <summary>A jackpot answer that carries nothing.</summary>
public sealed record SampleJackpotResponse;
