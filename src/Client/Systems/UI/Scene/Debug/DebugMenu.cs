using VlPkg.Singleton;

namespace Velloran.Quorin.UISystem;

/// <summary>The developers' debug menu, as a game-wide object; it has no pages yet.</summary>
public sealed class DebugMenu : AbstractVlSingleton<DebugMenu>
{
}
