using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The game's scroll view, so templates can tell the game's own widgets apart.</summary>
public class vlScrollView : VlScrollViewBase;
