using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

/// <summary>Localised names of rarities, unit classes and charm kinds, and the values of an enumeration.</summary>
public static class EnumEx
{
    private const string KanaClassKey = "COMMON_QUORIN_KANA_CLASS_";
    private const string ClassKey = "COMMON_QUORIN_CLASS_";

    /// <summary>The rarity's name; a value that is no rarity shows the Common text.</summary>
    public static string ToMessageString(this Rarity rarity) => MessageKeyText.Get(rarity switch
    {
        Rarity.UnCommon => "COMMON_RARITY_UNCOMMON",
        Rarity.Rare => "COMMON_RARITY_RARE",
        Rarity.Epic => "COMMON_RARITY_EPIC",
        Rarity.Legendary => "COMMON_RARITY_LEGENDARY",
        Rarity.Mystic => "COMMON_RARITY_MYSTIC",
        Rarity.Special => "COMMON_RARITY_SPECIAL",
        _ => "COMMON_RARITY_COMMON",
    });

    /// <summary>The class's name; None shows the Samurai text, a value without a name its digits.</summary>
    public static string ToMessageString(this BattleLogicDefine.UnitClass unitClass)
    {
        var shown = unitClass == BattleLogicDefine.UnitClass.None ? BattleLogicDefine.UnitClass.Samurai : unitClass;
        return MessageKeyText.Get(ClassKey + shown.ToString().ToUpperInvariant());
    }

    /// <summary>The class's name in kana; None shows the Samurai text.</summary>
    public static string ToKanaMessageString(this BattleLogicDefine.UnitClass unitClass)
    {
        var shown = unitClass == BattleLogicDefine.UnitClass.None ? BattleLogicDefine.UnitClass.Samurai : unitClass;
        return MessageKeyText.Get(KanaClassKey + shown.ToString().ToUpperInvariant());
    }

    /// <summary>The kind's name; every kind but Ring and Bracelet shows the necklace text.</summary>
    public static string ToMessageString(this BattleLogicDefine.CharmKind kind) => MessageKeyText.Get(kind switch
    {
        BattleLogicDefine.CharmKind.Ring => "CHARME_TYPE_RING",
        BattleLogicDefine.CharmKind.Bracelet => "CHARME_TYPE_BRACELET",
        _ => "CHARME_TYPE_NECKLACE",
    });

    /// <summary>All values of the enumeration, ascending by value.</summary>
    public static T[] GteValues<T>()
        where T : struct, Enum => Enum.GetValues<T>();
}
