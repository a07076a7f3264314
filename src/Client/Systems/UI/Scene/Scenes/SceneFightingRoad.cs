namespace Velloran.Quorin.UISystem;

/// <summary>The fighting road scene; its screens bring the request its move runs at the midpoint.</summary>
public class SceneFightingRoad : AbstractMainViewScene;
