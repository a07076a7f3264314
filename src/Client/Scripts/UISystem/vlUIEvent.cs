namespace Velloran.Quorin.UISystem;

/// <summary>The game's widget event; it holds at most one run-time listener, as the widget kit's does.</summary>
public sealed class vlUIEvent : VlPkg.UISystem.vlUIEvent;
