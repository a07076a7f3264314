namespace Velloran.Quorin.UISystem;

/// <summary>The festival event scene; its screens bring the request its move runs at the midpoint.</summary>
public class SceneFesEvent : AbstractMainViewScene;
