namespace Velloran.Quorin.UISystem;

/// <summary>The battle deck scene, entered without a midpoint request.</summary>
public class SceneBattleDeck : AbstractMainViewScene;
