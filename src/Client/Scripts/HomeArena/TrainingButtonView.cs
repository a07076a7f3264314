namespace Velloran.Quorin;

/// <summary>The training battle button.</summary>
public sealed class TrainingButtonView : ArenaLockedButtonView;
