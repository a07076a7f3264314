namespace Velloran.Quorin.UISystem;

/// <summary>The quest battle scene; its screens bring the request its move runs at the midpoint.</summary>
public class SceneQuestBattle : AbstractMainViewScene;
