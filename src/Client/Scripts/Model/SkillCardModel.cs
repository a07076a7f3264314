using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>
/// One skill card stack: the server's card record joined with the card's master row and with the
/// variation of it that is shown (changed by the carrying unit's weapon, by the unit, or by both).
/// </summary>
public sealed partial class SkillCardModel : EquipModel
{
    public const int DEFAULT_EPIC_LEVEL = 7;
    public const int DEFAULT_RARE_LEVEL = 5;

    private ProtoUserSkillCardData _protoUserSkillCardData;
    private SkillCardMaster? _master;
    private SkillCardVariationMaster? _variationMaster;

    public SkillCardModel(ProtoUserSkillCardData record)
    {
        _protoUserSkillCardData = record;
    }

    /// <summary>A card to show at a level, held by nobody.</summary>
    public SkillCardModel(int skillCardId, int level)
    {
        _protoUserSkillCardData = new ProtoUserSkillCardData { SkillCardId = skillCardId, Level = level };
    }

    public SkillCardModel(SkillCardMaster master, int level)
        : this(master?.SkillCardId ?? 0, level)
    {
        _master = master;
    }

    public ProtoUserSkillCardData ProtoUserSkillCardData => _protoUserSkillCardData;

    /// <summary>Which variation of the card is shown: changed by the weapon, by the unit, by both, or none.</summary>
    public BattleLogicDefine.SkillCardVariation VariationType { get; private set; }

    /// <summary>The carrying weapon's passive level, which strengthens the card's texts.</summary>
    public int WeapopPassiveLv { get; set; }

    public int PrizeNum { get; set; }

    /// <summary>A level that, from 1 up, overrides the record's level in descriptions.</summary>
    public int ExValue { get; set; }

    public long UniqueId => _protoUserSkillCardData.UserSkillCardId;

    public EquipType EquipType => EquipType.SkillCard;

    public bool NFT => false;

    public bool Exhibited => false;

    public bool CanBeExhibited => true;

    public bool CanBeDisassembled => true;

    public Rarity Rarity => MasterDataUtil.GetRarity(Master);

    public bool IsLockFlg => false;

    public int SkillCardId => _protoUserSkillCardData.SkillCardId;

    public long UserSkillCardId => _protoUserSkillCardData.UserSkillCardId;

    public int Level
    {
        get => _protoUserSkillCardData.Level;
        set => _protoUserSkillCardData.Level = value;
    }

    public int Num => _protoUserSkillCardData.Num;

    /// <summary>The card's row, cached while the record names the same card; a failed lookup keeps the cached row.</summary>
    public SkillCardMaster? Master
    {
        get
        {
            if (_master is null || _master.SkillCardId != SkillCardId)
            {
                _master = ModelLookup.Find(() => MasterDataManager.GetSkillCardMaster(SkillCardId), "SkillCardMaster", SkillCardId, _master);
            }
            return _master;
        }
    }

    public void UpdateData(ProtoUserSkillCardData? record)
    {
        if (record is not null) _protoUserSkillCardData = record;
    }

    /// <summary>A model over the same record; the shown variation, texts' levels and prize count are not copied.</summary>
    public static SkillCardModel ToCopy(SkillCardModel tmp)
    {
        ArgumentNullException.ThrowIfNull(tmp);
        return new(tmp._protoUserSkillCardData);
    }

    /// <summary>The card as it acts for a weapon and unit enhancement: a model over this record showing that variation.</summary>
    public SkillCardModel GetVariationModel(BattleMasterDataUtil.CardEnhance enhance)
    {
        ArgumentNullException.ThrowIfNull(enhance);
        return new SkillCardModel(_protoUserSkillCardData)
        {
            VariationType = MasterDataUtil.FindSkillCardVariationMaster(SkillCardId, enhance.Variation)?.VariationType ?? 0,
            WeapopPassiveLv = enhance.WeaponPassiveLv,
        };
    }

    /// <summary>The card as the unit shows it: this model, or one of the card the unit's override rule puts in its place.</summary>
    public SkillCardModel TryOverrideSkillCardModel(UnitModel? unit)
    {
        if (unit is null) return this;
        var cardId = BattleMasterDataUtil.FindOverrideSkillCard(new BattleMasterManager(), unit.Master, SkillCardId);
        if (cardId == SkillCardId) return this;
        return new SkillCardModel(new ProtoUserSkillCardData
        {
            UserSkillCardId = UserSkillCardId,
            SkillCardId = cardId,
            Level = Level,
            Num = Num,
        });
    }

    /// <summary>Loads the card's icon for its shown variation; the callback gets the picture only when it arrived.</summary>
    public void LoadSkillCardIcon(AssetLoader loader, Action<Sprite>? successCallBack) =>
        ModelIcon.Load(loader, ResourceLoadUtil.Address.SkillCard(CardIconId), successCallBack);

    /// <summary>Loads the card's detail image; the callback gets the picture only when it arrived.</summary>
    public void LoadDetailImage(AssetLoader loader, Action<Sprite>? successCallBack) =>
        ModelIcon.Load(loader, ResourceLoadUtil.Address.SkillDetail(CardIconId), successCallBack);
}

/// <summary>The skill cards the player holds.</summary>
public sealed class SkillCardListModel
{
    public List<SkillCardModel> List { get; } = [];

    public void UpdateData(ProtoUserSkillCardData?[]? records)
    {
        List.Clear();
        foreach (var record in records ?? [])
        {
            if (record is not null) List.Add(new SkillCardModel(record));
        }
    }
}
