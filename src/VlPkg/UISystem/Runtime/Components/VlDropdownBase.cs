using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>The dropdown of the widget kit.</summary>
public class VlDropdownBase : Dropdown;
