namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "playing_guide_m"; it exposes the key alone.</summary>
public interface IPlayingGuideMaster
{
    int PlayingGuideId { get; }
}
