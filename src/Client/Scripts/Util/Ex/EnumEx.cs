using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

/// <summary>Localised names of unit classes and charm kinds, and the values of an enumeration.</summary>
public static class EnumEx
{
    private const string KanaClassKey = "COMMON_QUORIN_KANA_CLASS_";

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
