using System.Globalization;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// What the unit's master row says; every property looks the row up again.
public sealed partial class UnitModel
{
    public UnitMaster? Master => ModelLookup.Find(() => MasterDataManager.GetUnitMaster(UnitId), "UnitMaster", UnitId);

    public string Name => Master?.NameKey is { } key ? MessageKeyText.Get(key) : "";

    public BattleLogicDefine.UnitClass UnitClass => Master?.UnitClass ?? BattleLogicDefine.UnitClass.None;

    public int DeckIconId => Master?.IconId ?? 0;

    public int PrefabId => Master?.PrefabId ?? 0;

    public int LevelGrowthGroupId => Master?.LevelGrowthGroupId ?? 0;

    public int SpecialGrowthGroupId => Master?.SpecialGrowthGroupId ?? 0;

    public int EarnGrowthGroupId => Master?.EarnGrowthGroupId ?? 0;

    public UnitRarity Rarity => (UnitRarity)(Master?.Rarity ?? 0);

    public RarityClass Rarityclass => (RarityClass)(Master?.RarityClass ?? 0);

    public int DisassembleGroupId => Master?.DisassembleGroupId ?? 0;

    public int InheritanceGroupId => Master?.InheritanceGroupId ?? 0;

    public int GPassive => Master?.GPassive ?? 0;

    public float GPassiveRate => GPassive / 1000f;

    public int PromoteStatus => Master?.PromoteStatus ?? 0;

    public int PromoteMaterialStatus => Master?.PromoteMaterialStatus ?? 0;

    public int TokenLimit => Master?.TokenLimit ?? 0;

    public bool IsEx => Master?.IsEx > 0;

    public bool IsCollabo => Master?.CollaboGroupId > 0;

    public SkillCardMaster? SpecialCardMaster =>
        ModelLookup.Find(() => MasterDataManager.GetSkillCardMaster(SpecialCardId), "SkillCardMaster", SpecialCardId);

    public bool IsNFT => Rarity.IsNFT();

    /// <summary>A genesis rarity, or a genesis class on a collaboration unit.</summary>
    public bool IsGenesis => Rarity.IsGenesis() || (Rarityclass.IsGenesis() && IsCollabo);

    /// <summary>The first-owner mark is shown: the player's own first genesis or NFT unit.</summary>
    public bool IsViewInitialHolder => IsGetSelf && (IsGenesis || IsNFT);

    /// <summary>Inheritance is free for a unit that shows the first-owner mark.</summary>
    public bool IsInheritanceFree => IsViewInitialHolder;

    /// <summary>Tokens the unit may still earn: the limit less those earned, not clamped.</summary>
    public int TokenRemaining => TokenLimit - TokenGet;

    /// <summary>The share of tokens still to earn, at most 1; a unit without a limit counts as empty.</summary>
    public float TokenGaugeValue => TokenLimit == 0 ? 0f : Math.Min(1f, (float)TokenRemaining / TokenLimit);

    public bool CanGenesisPromotionChallenge => PromoteStatus == 1 && NFT;

    /// <summary>One passive model per record passive, in record order; a new array on every read.</summary>
    public PassiveSkillModel[] PassiveSkillModels =>
        [.. (PassiveSkills ?? []).Select(PassiveSkillModel.FromRecord)];

    public bool CanGenesisPromotionChallengeAsMaterial(UnitModel baseUnitModel)
    {
        ArgumentNullException.ThrowIfNull(baseUnitModel);
        return baseUnitModel.Rarityclass == Rarityclass && PromoteMaterialStatus == 1 && NFT;
    }

    /// <summary>The genesis text and class number for classes 1 to 5; empty otherwise.</summary>
    public string GetRarityText()
    {
        var rarityClass = (int)Rarityclass;
        return rarityClass is >= 1 and <= 5 ? GenesisText(rarityClass) : "";
    }

    /// <summary>The class the unit had before its last promotion: one class up for 1 to 4, the NFT text above.</summary>
    public string GetBeforeRarityText()
    {
        var rarityClass = (int)Rarityclass;
        return rarityClass switch
        {
            0 => "",
            >= 1 and <= 4 => GenesisText(rarityClass + 1),
            _ => MessageKeyText.Get("NFT"),
        };
    }

    /// <summary>The special cards the unit may learn, in the card table's order.</summary>
    public List<SkillCardMaster> GetSpecialCardList()
    {
        var group = MasterDataManager.GetSpecialCardGroupMasters(Master?.SpecialCardGroupId ?? 0);
        if (group.Count == 0) return [];
        var ids = group.Select(g => g.SkillCardId).ToHashSet();
        return [.. MasterDataManager.GetSkillCardMasters().Where(card => ids.Contains(card.SkillCardId))];
    }

    private static string GenesisText(int rarityClass) =>
        MessageKeyText.Get("COMMON_GENESIS") + " " + rarityClass.ToString(CultureInfo.InvariantCulture);
}
