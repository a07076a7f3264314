using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin;

// The awake and seal rules of the cards: an awake card shows sealed until its caster's player reaches the
// awakening turn, and the HUD draws every card through these.
public sealed partial class BattleCore_View
{
    /// <summary>Whether the caster's player has reached its awakening turn; false for no caster, unknown turns or a caster not found.</summary>
    public bool IsAwakened(Packet_UniqueId? casterUniqueId)
    {
        if (casterUniqueId is null || AwakeTurns is not { } awakeTurns || LogicFacade?.FindUnitFromUniqueId(casterUniqueId, false) is not { } caster) return false;
        if (BattleLogicManager.Ins?.BattleLogic is not { } logic) return false;
        var index = logic.UserIdToPlayerIndex(logic.GetUserId(caster.CurrentTeam, caster.IsSecondPlayerIn2v2));
        return index >= 0 && index < awakeTurns.Length && CurrentTurn + 1 >= awakeTurns[index];
    }

    /// <summary>True for an awake card whose caster is not awakened yet.</summary>
    public bool IsSealed(SkillCardMaster? cardMaster, Packet_UniqueId? casterUniqueId) => cardMaster is { AwakeCard: 1 } && !IsAwakened(casterUniqueId);

    /// <summary>The face of a card: an awake card shows its normal form's icon, from the sealed store until its caster awakens.</summary>
    public Sprite? GetCardIconSprite(SkillCardMaster? cardMaster, int cardIconId, Packet_UniqueId? casterUniqueId)
    {
        if (cardMaster is not { AwakeCard: 1 }) return CardResources.CardIcons[cardIconId];
        var iconId = MasterDataManager.GetSkillCardVariationMasters(cardMaster.SkillCardId).FirstOrDefault(v => v.AwakeMode == 0)?.CardIconId ?? cardIconId;
        return IsAwakened(casterUniqueId) ? CardResources.CardIcons[iconId] : CardResources.SealCardIcons[iconId];
    }
}
