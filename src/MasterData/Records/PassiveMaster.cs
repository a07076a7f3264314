/*
 * Keeps the kind, texts and icon name of one passive as an immutable row. MessagePack uses the
 * formatter in the attribute, and the constructor is the one place where values enter.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One passive skill; its kind decides whether it gives buffs or enhances a card.</summary>
[MessagePackFormatter(typeof(PassiveMasterFormatter))]
public sealed class PassiveMaster : IPassiveMaster
{
    public PassiveMaster(
        int passiveId,
        BattleLogicDefine.PassiveKind kind,
        string? nameJp,
        string? nameEn,
        string? nameKey,
        string? iconName,
        string? descriptionJp,
        string? descriptionEn,
        string? descriptionKey)
    {
        PassiveId = passiveId;
        Kind = kind;
        NameJp = nameJp;
        NameEn = nameEn;
        NameKey = nameKey;
        IconName = iconName;
        DescriptionJp = descriptionJp;
        DescriptionEn = descriptionEn;
        DescriptionKey = descriptionKey;
    }

    public int PassiveId { get; }

    /// <summary>
    /// Read this before looking for effect data, since it selects between buffs and card
    /// enhancement; the row itself holds neither.
    /// </summary>
    public BattleLogicDefine.PassiveKind Kind { get; }

    /// <summary>
    /// This and the other string properties may be null, and the constructor puts no default in
    /// their place.
    /// </summary>
    public string? NameJp { get; }

    public string? NameEn { get; }

    public string? NameKey { get; }

    public string? IconName { get; }

    public string? DescriptionJp { get; }

    public string? DescriptionEn { get; }

    public string? DescriptionKey { get; }
}
