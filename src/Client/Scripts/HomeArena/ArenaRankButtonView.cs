namespace Velloran.Quorin;

/// <summary>The arena ranks (trophy league) button.</summary>
public sealed class ArenaRankButtonView : ArenaLockedButtonView;
