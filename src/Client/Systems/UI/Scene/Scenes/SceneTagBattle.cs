namespace Velloran.Quorin.UISystem;

/// <summary>The tag battle scene; its screens bring the request its move runs at the midpoint.</summary>
public class SceneTagBattle : AbstractMainViewScene;
