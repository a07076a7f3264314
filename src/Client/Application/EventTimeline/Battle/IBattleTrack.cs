namespace Velloran.Quorin;

/// <summary>Marks the battle track, which carries hits and dragon-mount clips.</summary>
public interface IBattleTrack;
