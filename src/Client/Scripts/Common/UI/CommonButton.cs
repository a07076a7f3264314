using Quorin.Engine;

namespace Quorin.UI;

/// <summary>A marker that view templates put on their common buttons; it has no behaviour.</summary>
public sealed class CommonButton : Behaviour;
