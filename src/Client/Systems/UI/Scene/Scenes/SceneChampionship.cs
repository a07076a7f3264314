namespace Velloran.Quorin.UISystem;

/// <summary>The championship scene; its screens bring the request its move runs at the midpoint.</summary>
public class SceneChampionship : AbstractMainViewScene;
