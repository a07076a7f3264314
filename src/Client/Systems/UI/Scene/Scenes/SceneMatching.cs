namespace Velloran.Quorin.UISystem;

/// <summary>The matching scene; its screens bring the request its move runs at the midpoint.</summary>
public class SceneMatching : AbstractMainViewScene;
