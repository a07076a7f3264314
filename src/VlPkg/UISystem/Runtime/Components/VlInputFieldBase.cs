using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>The text entry of the widget kit.</summary>
public class VlInputFieldBase : InputField;
