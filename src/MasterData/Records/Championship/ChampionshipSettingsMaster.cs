/*
 * Bundles the rule numbers of a championship into one immutable row, which ChampionshipMaster
 * refers to through its ChampionshipSettingsId. The constructor copies all values as given,
 * without range checks or defaults, and the interface offers the same values for reading. The
 * attribute leaves the serialised form to ChampionshipSettingsMasterFormatter.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>Lives, deck type, level caps, resets and rank thresholds of a championship.</summary>
[MessagePackFormatter(typeof(ChampionshipSettingsMasterFormatter))]
public sealed class ChampionshipSettingsMaster : IChampionshipSettingsMaster
{
    /// <summary>
    /// Fifteen int parameters come in a row, so the compiler cannot catch two that are swapped;
    /// named arguments make a call easier to check.
    /// </summary>
    public ChampionshipSettingsMaster(
        int championshipSettingsId,
        int battleStopLimit,
        int deckType,
        int prizeRank,
        int nextEntryForbidRank,
        int rankLowerLimit,
        int resetType,
        int resetCost,
        int resetNum,
        int unitLevel,
        int skillCardLevel,
        int weaponLevel,
        int charmLevel,
        int passiveSkillLevel,
        int specialCardLevel,
        string? messageKeys)
    {
        ChampionshipSettingsId = championshipSettingsId;
        BattleStopLimit = battleStopLimit;
        DeckType = deckType;
        PrizeRank = prizeRank;
        NextEntryForbidRank = nextEntryForbidRank;
        RankLowerLimit = rankLowerLimit;
        ResetType = resetType;
        ResetCost = resetCost;
        ResetNum = resetNum;
        UnitLevel = unitLevel;
        SkillCardLevel = skillCardLevel;
        WeaponLevel = weaponLevel;
        CharmLevel = charmLevel;
        PassiveSkillLevel = passiveSkillLevel;
        SpecialCardLevel = specialCardLevel;
        // Kept as one unsplit text: "a,b" stays a single string here, and the reader must split it
        // to get two rule lines. It may also be null.
        MessageKeys = messageKeys;
    }

    /// <summary>99999999 holds the settings of Extra decks edited outside a championship, 99999998 those of Limited decks.</summary>
    public int ChampionshipSettingsId { get; }

    public int BattleStopLimit { get; }

    /// <summary>A <see cref="ChampionshipDeckType"/> value.</summary>
    public int DeckType { get; }

    public int PrizeRank { get; }

    public int NextEntryForbidRank { get; }

    public int RankLowerLimit { get; }

    public int ResetType { get; }

    public int ResetCost { get; }

    public int ResetNum { get; }

    /// <summary>
    /// Each kind of item has its own level number, so changing one leaves the other five as they
    /// were.
    /// </summary>
    public int UnitLevel { get; }

    public int SkillCardLevel { get; }

    public int WeaponLevel { get; }

    public int CharmLevel { get; }

    public int PassiveSkillLevel { get; }

    public int SpecialCardLevel { get; }

    /// <summary>Message keys separated by ",", one rule line each.</summary>
    public string? MessageKeys { get; }
}
