namespace Velloran.Quorin;

/// <summary>A clip of the battle track; the track hands itself over when the graph is built.</summary>
public interface IBattleClip
{
    IBattleTrack? Track { set; }
}
