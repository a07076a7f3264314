using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The units that may be the material of a promotion challenge of the base unit: of its rarity class and
/// offered as material, never the base itself, not EX for a base that is not, and of its unit class for
/// an NFT base. Material on a unit's pop-menu hands the unit's id back and closes the list.
/// </summary>
public sealed class GenesisPromotionChallengeMaterialQuorinListModalController : MaterialListModalController<GenesisPromotionChallengeMaterialQuorinListModal>
{
    public const int HelpId = 20096;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        /// <summary>The base unit.</summary>
        public UnitModel? UnitModel { get; init; }

        /// <summary>Told a list holding the chosen unit's NFT unit id.</summary>
        public Action<List<long>>? SelectCallback { get; init; }
    }

    private Parameter? _param;

    public override string Name => GenesisPromotionChallengeMaterialQuorinListModal.TemplateName;

    protected override Enum ListKey => Key.ListData;

    protected override int HelpDetailId => HelpId;

    protected override bool IsSkillView => false;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        RegisterButtons();
        UpdateView();
        UpdateSortText();
    }

    public override void UpdateView()
    {
        if (_param?.UnitModel is not { } baseUnit || PrefabScript is not { } view) return;
        var nft = baseUnit.Rarity == UnitModel.UnitRarity.NFT;
        var kind = nft ? "NFT" : "GENESIS";
        view.NoteText?.SetTextByKey($"QUORIN_{kind}_PROMOTION_CHALLENGE_MATERIAL_QUORIN_LIST_MODAL_NOTE_TEXT_1");
        view.Note2Text?.SetTextByKey($"QUORIN_{kind}_PROMOTION_CHALLENGE_MATERIAL_QUORIN_LIST_MODAL_NOTE_TEXT_2");
        base.UpdateView();
    }

    protected override bool IsCandidate(UnitModel unit) =>
        _param?.UnitModel is { } baseUnit && unit.CanGenesisPromotionChallengeAsMaterial(baseUnit) && unit.NftUnitId != baseUnit.NftUnitId
        && baseUnit.Rarity != UnitModel.UnitRarity.Normal && (baseUnit.IsEx || !unit.IsEx)
        && (baseUnit.Rarity != UnitModel.UnitRarity.NFT || unit.UnitClass == baseUnit.UnitClass);

    protected override void UseAsMaterial(UnitModel unit)
    {
        _param?.SelectCallback?.Invoke([unit.NftUnitId]);
        Close();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}
