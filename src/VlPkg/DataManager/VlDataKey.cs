using System.Globalization;

namespace VlPkg.DataManager;

/// <summary>A registry key: an enumeration value with the identity of its enumeration, so that equal numbers of two enumerations differ.</summary>
public readonly record struct VlDataKey(Type EnumType, long Value)
{
    public static VlDataKey Of(Enum key) => new(key.GetType(), Convert.ToInt64(key, CultureInfo.InvariantCulture));
}
