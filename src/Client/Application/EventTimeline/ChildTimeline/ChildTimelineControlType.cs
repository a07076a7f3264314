/*
 * Gates a child timeline clip: its behaviour starts the named timeline only on this value.
 */
namespace Velloran.Quorin;

public enum ChildTimelineControlType
{
    /// <summary>
    /// Zero, so a clip whose field was never set plays too.
    /// </summary>
    PlayChildEventTimeline = 0,
}
