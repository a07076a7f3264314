namespace Velloran.Quorin.UISystem;

/// <summary>The shop scene; its screens bring the request its move runs at the midpoint.</summary>
public class SceneShop : AbstractMainViewScene;
