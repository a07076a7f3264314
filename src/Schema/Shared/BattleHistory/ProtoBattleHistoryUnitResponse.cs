/*
 * Describes one unit as a MessagePack array of nine slots, nesting its cards, weapon, charms and
 * body parts as records of their own.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One unit of a battle summary.</summary>
[MessagePackObject]
public sealed class ProtoBattleHistoryUnitResponse
{
    [Key(0)] public long UnitId { get; set; }
    [Key(1)] public int Level { get; set; }
    [Key(2)] public int MemberId { get; set; }
    [Key(3)] public long SpecialCardId { get; set; }
    [Key(4)] public bool IsDefeated { get; set; }
    /// <summary>
    /// The list and its entries are separately nullable, so check both before reading a card.
    /// </summary>
    [Key(5)] public ProtoBattleHistorySkillCardResponse?[]? SkillCardList { get; set; }
    [Key(6)] public ProtoBattleHistoryWeaponResponse? Weapon { get; set; }
    [Key(7)] public ProtoBattleHistoryCharmResponse?[]? CharmList { get; set; }
    [Key(8)] public ProtoUserNftBodyPartsData? BodyParts { get; set; }
}
