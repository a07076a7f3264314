using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>The view of a login bonus item list; it holds no widgets and does nothing.</summary>
public sealed class LoginBonusItemListModal : Behaviour;
