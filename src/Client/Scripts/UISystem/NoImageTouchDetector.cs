using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The game's invisible touch area.</summary>
public class NoImageTouchDetector : VlClickDetector;
