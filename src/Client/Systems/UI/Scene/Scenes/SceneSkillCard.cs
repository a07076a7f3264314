namespace Velloran.Quorin.UISystem;

/// <summary>The skill card scene, entered without a midpoint request.</summary>
public class SceneSkillCard : AbstractMainViewScene;
