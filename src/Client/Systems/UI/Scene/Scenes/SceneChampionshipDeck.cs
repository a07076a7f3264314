namespace Velloran.Quorin.UISystem;

/// <summary>The championship deck scene, entered without a midpoint request.</summary>
public class SceneChampionshipDeck : AbstractMainViewScene;
