using Quorin.Engine;

namespace Quorin.UI;

/// <summary>A marker that view templates put on their extended toggle groups; it has no behaviour.</summary>
public sealed class ToggleGroupExtend : Behaviour
{
    /// <summary>A count kept with the marker; nothing reads it.</summary>
    public static int toggleNo;
}
