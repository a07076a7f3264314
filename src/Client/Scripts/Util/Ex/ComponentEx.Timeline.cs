using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

public static partial class ComponentEx
{
    /// <summary>Sets the speed of the director's playing graph; without a director or a graph, or for a speed the graph refuses, nothing happens.</summary>
    public static void SetSpeed(this TimelineDirector? director, float speed)
    {
        if (director == null || director.Graph is not { } graph) return;
        try
        {
            graph.Speed = speed;
        }
        catch (ArgumentOutOfRangeException)
        {
            // The game sets speeds without checking them; a refused one leaves the playback as it was.
        }
    }
}
