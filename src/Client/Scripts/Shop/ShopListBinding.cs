using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>The recycling-list binding of the pack cells: the cell parameter at an index of the list left under a registry key.</summary>
public static class ShopListBinding
{
    public const string NoListEnumLog = "SetListEnum関数でEnumを設定してください";

    /// <summary>The parameter at the index; none (and the developer error when no key was set) otherwise.</summary>
    public static T? Take<T>(Enum listEnum, Enum unset, int index)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(listEnum);
        if (listEnum.Equals(unset))
        {
            Debug.LogError(NoListEnumLog);
            return null;
        }
        var list = VlDataManager.GetData<List<T>?>(listEnum, null);
        return list is not null && index >= 0 && index < list.Count ? list[index] : null;
    }
}
