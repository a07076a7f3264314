using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The game's text entry.</summary>
public class vlInputField : VlInputFieldBase;
