using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// The player's own unit and skill card as a championship fields them.
public static partial class ChampionshipUtil
{
    /// <summary>
    /// The unit unchanged in an arena championship; otherwise a copy capped at the settings' unit,
    /// special card and passive levels, with the life and attack of its capped level. None without
    /// settings, a unit, or a growth row at that level.
    /// </summary>
    public static UnitModel? CreateUnitModel(int championshipId, UnitModel? unitModel)
    {
        if (GetSetting(championshipId) is not { } settings || unitModel is null) return null;
        if ((ChampionshipDeckType)settings.DeckType == ChampionshipDeckType.Arena) return unitModel;
        var level = Math.Min(settings.UnitLevel, unitModel.Level);
        if (MasterDataManager.GetUnitLevelGrowthMaster(unitModel.LevelGrowthGroupId, level, checkMaxLevel: true) is not { } growth) return null;
        return new UnitModel(new ProtoUserNftUnitData
        {
            NftUnitId = unitModel.NftUnitId,
            UnitId = unitModel.UnitId,
            BodyParts = unitModel.BodyParts,
            SpecialCardId = unitModel.SpecialCardId,
            Speed = unitModel.Speed,
            Earn = unitModel.Earn,
            EarnLevel = unitModel.EarnLevel,
            SpecialLevel = Math.Min(settings.SpecialCardLevel, unitModel.SpecialLevel),
            PassiveSkills =
            [
                .. (unitModel.PassiveSkills ?? []).Select(p => new ProtoUserNftPassiveSkillData
                {
                    PassiveSkillId = p?.PassiveSkillId ?? 0,
                    ParameterLv = Math.Min(settings.PassiveSkillLevel, p?.ParameterLv ?? 0),
                }),
            ],
            Level = level,
            Hp = growth.Hp,
            Attack = growth.Atk,
        });
    }

    /// <summary>The player's card of that id, capped at the settings' card level in a limited championship; none without settings or the card.</summary>
    public static SkillCardModel? CreateSkillCardModel(int championshipId, long userSkillCardId)
    {
        if (GetSetting(championshipId) is not { } settings) return null;
        if (UserDataManager.Ins.GetSkillCardFromUniqueId(userSkillCardId) is not { } card) return null;
        var level = (ChampionshipDeckType)settings.DeckType == ChampionshipDeckType.Limited ? Math.Min(settings.SkillCardLevel, card.Level) : card.Level;
        return new SkillCardModel(new ProtoUserSkillCardData { UserSkillCardId = card.UserSkillCardId, SkillCardId = card.SkillCardId, Level = level });
    }

    /// <summary>Below id 1 all the player's units; otherwise those the championship's unit group admits, in the player data's order.</summary>
    public static List<UnitModel> GetUserDataUnit(int championshipId)
    {
        var units = UserDataManager.Ins.GetUnitList();
        if (championshipId < 1) return [.. units];
        return [.. units.Where(unit => ChampionshipNgCondition.IsAdmitted(championshipId, unit))];
    }
}
