namespace Velloran.Quorin.UISystem;

/// <summary>The home arena scene; its screens bring the request its move runs at the midpoint.</summary>
public class SceneHomeArena : AbstractMainViewScene;
