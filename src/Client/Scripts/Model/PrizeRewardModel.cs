using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using BattleResultPrize = Velloran.Quorin.Api.BattleStreaming.Shared.BattleResultResponce.ProtoPrizeRewardData;

namespace Velloran.Quorin;

/// <summary>
/// One prize of any kind, over the server's prize record (held by reference), which builds the
/// display model of its category so that every reward screen names, counts and draws it alike.
/// A granted unit, weapon or charm can carry its own NFT record, so that the very item is shown.
/// </summary>
public sealed partial class PrizeRewardModel
{
    private ProtoPrizeRewardData? _protoPrizeRewardData;
    private ProtoUserNftUnitData? _protoUserNftUnitData;
    private ProtoUserNftWeaponData? _protoUserNftWeaponData;
    private ProtoUserNftCharmData? _protoUserNftCharmData;

    public PrizeRewardModel()
    {
    }

    public PrizeRewardModel(ProtoPrizeRewardData? data) => UpdateData(data);

    public PrizeRewardModel(BattleResultPrize data)
        : this(Numbers(data.PrizeCategory, data.PrizeValue, data.PrizeNum, data.ExValue))
    {
    }

    public PrizeRewardModel(ProtoPrizeCategoryData data)
        : this(Numbers(data.Category, data.Value, data.Num, data.ExValue))
    {
    }

    /// <summary>The prize this one was converted into, as a model of its own; at most one.</summary>
    public List<PrizeRewardModel> ConvertedPrizeList { get; } = [];

    public PrizeCategoryType PrizeCategory => (PrizeCategoryType)(_protoPrizeRewardData?.PrizeCategory ?? 0);

    public int PrizeValue => _protoPrizeRewardData?.PrizeValue ?? 0;

    public int PrizeNum => _protoPrizeRewardData?.PrizeNum ?? 0;

    public int ExValue => _protoPrizeRewardData?.ExValue ?? 0;

    public ProtoUserTokenData? GetTokenData => _protoPrizeRewardData?.GetTokenData;

    public ProtoPrizeRewardData.FakeRarity GetFakeRarityId => (ProtoPrizeRewardData.FakeRarity)(_protoPrizeRewardData?.FakeRarityId ?? 0);

    public ProtoUserNftUnitData? ProtoUserNftUnitData => _protoUserNftUnitData;

    public ProtoUserNftWeaponData? ProtoUserNftWeaponData => _protoUserNftWeaponData;

    public ProtoUserNftCharmData? ProtoUserNftCharmData => _protoUserNftCharmData;

    public bool IsConvertedOtherPrize => ConvertedPrizeList.Count > 0;

    /// <summary>The prize's display name; units, skill cards, chests and battle passes have none here.</summary>
    public string Name => PrizeCategory switch
    {
        PrizeCategoryType.Weapon => GetWeaponModel().Name,
        PrizeCategoryType.Charm => GetCharmModel().Name,
        PrizeCategoryType.Item => GetItemModel().Name ?? "",
        PrizeCategoryType.Token => GetTokenModel().Name ?? "",
        PrizeCategoryType.MarketMoney => GetMarketMoneyModel().Name,
        PrizeCategoryType.ProfileIcon => MessageKeyText.Get("USER_PROFILE_USER_ICON_NAME"),
        PrizeCategoryType.ProfileItem => ProfileItemName(PrizeValue, ExValue),
        _ => "",
    };

    public void SetReferenceData(ProtoUserNftUnitData? unit) => _protoUserNftUnitData = unit;

    public void SetReferenceData(ProtoUserNftWeaponData? weapon) => _protoUserNftWeaponData = weapon;

    public void SetReferenceData(ProtoUserNftCharmData? charm) => _protoUserNftCharmData = charm;

    /// <summary>Takes the record and rebuilds the conversion chain from it; an absent record keeps the old one but drops its conversion.</summary>
    public void UpdateData(ProtoPrizeRewardData? data)
    {
        ConvertedPrizeList.Clear();
        if (data is null) return;
        _protoPrizeRewardData = data;
        if (data.ConvertPrize is { } converted) ConvertedPrizeList.Add(new PrizeRewardModel(converted));
    }

    /// <summary>The granted unit itself when its record is attached, else a level-1 unit of the prize's id.</summary>
    public UnitModel GetUnitModel() =>
        new(_protoUserNftUnitData ?? new ProtoUserNftUnitData { UnitId = PrizeValue, Level = 1 });

    public WeaponModel GetWeaponModel() =>
        new(_protoUserNftWeaponData ?? new ProtoUserNftWeaponData { WeaponId = PrizeValue, Level = 1 });

    public CharmModel GetCharmModel() =>
        new(_protoUserNftCharmData ?? new ProtoUserNftCharmData { CharmId = PrizeValue, Level = 1 });

    /// <summary>The prize's cards; at the level of the player's card of that id when asked (the initial level when none is held), else at 1.</summary>
    public SkillCardModel GetSkillCardModel(bool level)
    {
        var shownLevel = level
            ? UserDataManager.Ins.GetSkillCardList().Find(card => card.SkillCardId == PrizeValue)?.Level ?? EquipModelUtil.GetInitialLevel(PrizeValue)
            : 1;
        return new SkillCardModel(new ProtoUserSkillCardData { SkillCardId = PrizeValue, Num = PrizeNum, Level = shownLevel });
    }

    public ItemModel GetItemModel() => new(new ProtoUserItemData { ItemId = PrizeValue, Num = PrizeNum, LimitNum = 0 });

    /// <summary>A chest to show, by the prize's chest master id.</summary>
    public TreasureChestModel GetTreasureChestModel() => new(PrizeValue);

    /// <summary>A token model over the prize's own token record, not a copy.</summary>
    public FungibleTokenModel GetTokenModel() => new(GetTokenData);

    public MarketMoneyModel GetMarketMoneyModel() => new(PrizeNum);

    /// <summary>A model over the same prize and NFT records; the conversion is not copied.</summary>
    public static PrizeRewardModel ToCopy(PrizeRewardModel source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return new PrizeRewardModel
        {
            _protoPrizeRewardData = source._protoPrizeRewardData,
            _protoUserNftUnitData = source._protoUserNftUnitData,
            _protoUserNftWeaponData = source._protoUserNftWeaponData,
            _protoUserNftCharmData = source._protoUserNftCharmData,
        };
    }

    public void AddNum(int num)
    {
        if (_protoPrizeRewardData is not null) _protoPrizeRewardData.PrizeNum += num;
    }

    /// <summary>Adds to the token amount; nothing for a prize without a token record.</summary>
    public void AddNum(decimal num)
    {
        if (GetTokenData is { } token) token.Num += num;
    }

    /// <summary>The text of a profile cosmetic's name key; the text of the empty key for another kind or a missing row.</summary>
    internal static string ProfileItemName(int type, int id) =>
        MessageKeyText.Get(ItemIconComponentController.ProfileMasterInfo.GetProfileItemNameKey((BattleLogicDefine.ProfileItemType)type, id));

    private static ProtoPrizeRewardData Numbers(int category, int value, int num, int exValue) =>
        new() { PrizeCategory = category, PrizeValue = value, PrizeNum = num, ExValue = exValue };
}
