namespace Velloran.Quorin;

/// <summary>The free battle button.</summary>
public sealed class MatchButtonView : ArenaLockedButtonView;
