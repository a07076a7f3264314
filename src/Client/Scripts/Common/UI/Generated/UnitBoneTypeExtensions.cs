/*
 * Maps unit bone types to the names used in the skeleton, through a dictionary built on first use
 * and shared afterwards.
 */
namespace Quorin.Generated.Enum;

/// <summary>The skeleton names of the unit bone types.</summary>
public static class UnitBoneTypeExtensions
{
    private static Dictionary<UnitBoneType, string>? _dict;

    public static IReadOnlyDictionary<UnitBoneType, string> Dict => _dict ??= new()
    {
        [UnitBoneType.Master] = "master",
        [UnitBoneType.Master01Front] = "master_01_front",
        [UnitBoneType.Idle02Chara] = "idle02_chara",
        [UnitBoneType.Bone2] = "bone2",
        [UnitBoneType.BodyUp] = "body_up",
    };

    /// <summary>
    /// A value without an entry, such as the default 0, logs an error and yields an empty string
    /// instead of throwing.
    /// </summary>
    public static string StringValue(this UnitBoneType key)
    {
        if (Dict.TryGetValue(key, out var name)) return name;
        Debug.LogError($"値の定義がない列挙数です。\n{typeof(UnitBoneType)}の生成をご確認ください。：{key}");
        return "";
    }
}
