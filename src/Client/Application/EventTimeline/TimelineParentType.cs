namespace Velloran.Quorin;

/// <summary>Where the registry places a copy of a timeline.</summary>
public enum TimelineParentType
{
    /// <summary>Under the registry's field timeline parent.</summary>
    Battle = 0,

    /// <summary>Under the registry's UI timeline parent.</summary>
    BattleUI = 1,

    /// <summary>Under the <see cref="EventTimelineVlUIParent"/> of the current UI canvas.</summary>
    VlUI = 2,
}
