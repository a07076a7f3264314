using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The game's dropdown.</summary>
public class vlDropdown : VlDropdownBase;
