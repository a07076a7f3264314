namespace Velloran.Quorin;

/// <summary>The tag battle button.</summary>
public sealed class TagBattleButtonView : ArenaLockedButtonView;
