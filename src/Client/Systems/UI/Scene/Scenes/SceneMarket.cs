namespace Velloran.Quorin.UISystem;

/// <summary>The market scene, entered without a midpoint request.</summary>
public class SceneMarket : AbstractMainViewScene;
