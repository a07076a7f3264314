namespace Velloran.Quorin.UISystem;

/// <summary>The NFT scene; its screens bring the request its move runs at the midpoint.</summary>
public class SceneNft : AbstractMainViewScene;
