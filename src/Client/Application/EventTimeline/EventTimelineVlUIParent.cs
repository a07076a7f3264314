using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>Marks the object of the UI canvas under which timelines of the <see cref="TimelineParentType.VlUI"/> kind go.</summary>
public sealed class EventTimelineVlUIParent : Behaviour;
