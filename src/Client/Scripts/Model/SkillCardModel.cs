using Quorin.Engine.UI;
using Quorin.UI;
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

    /// <summary>The card's row, cached while the record names the same card.</summary>
    public SkillCardMaster? Master
    {
        get
        {
            if (_master is null || _master.SkillCardId != SkillCardId)
            {
                _master = ModelLookup.Find(() => MasterDataManager.GetSkillCardMaster(SkillCardId), "SkillCardMaster", SkillCardId) ?? _master;
            }
            return _master;
        }
    }

    public SkillCardVariationMaster? VariationMaster
    {
        get
        {
            if (Master is null) return null;
            _variationMaster = ModelLookup.Find(() => MasterDataUtil.FindSkillCardVariationMaster(SkillCardId, VariationType),
                "SkillCardVariationMaster", SkillCardId);
            return _variationMaster;
        }
    }

    public string Name => VariationMaster is { } variation ? MasterDataUtil.GetSkillName(variation) ?? "" : "";

    public int CardIconId => MasterDataUtil.GetOutGameCardIconId(Master, VariationType);

    public string Description => GetDifferLevelDescriptioin(Level);

    /// <summary>The card's description at a level (or at <see cref="ExValue"/> when that is set).</summary>
    public string GetDifferLevelDescriptioin(int level)
    {
        if (VariationMaster is not { } variation) return "";
        return MasterDataUtil.MakeSkillCardDescription(
            new BattleCardParameter(variation.SkillCardVariationId, ExValue >= 1 ? ExValue : level, WeapopPassiveLv));
    }

    public void UpdateData(ProtoUserSkillCardData? record)
    {
        if (record is not null) _protoUserSkillCardData = record;
    }

    /// <summary>A model over the same record; the shown variation, texts' levels and prize count are not copied.</summary>
    public static SkillCardModel ToCopy(SkillCardModel tmp) => new(tmp._protoUserSkillCardData);

    /// <summary>Loads the card's icon for its shown variation; the callback gets the picture only when it arrived.</summary>
    public void LoadSkillCardIcon(IconLoader loader, Action<Sprite>? successCallBack) =>
        ModelIcon.Load(loader, IconAddress.SkillCard(CardIconId), successCallBack);
}
