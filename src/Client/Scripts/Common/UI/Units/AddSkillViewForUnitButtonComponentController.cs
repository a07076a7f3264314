using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The skill overlay of a unit icon-button: the unit's special skill card with its special level (hidden
/// when the card has no master row) and each passive with its level; when asked it keeps fading out and
/// in, so that it takes turns with the portrait.
/// </summary>
public sealed class AddSkillViewForUnitButtonComponentController : ComponentPrefabController<AddSkillViewForUnitButtonComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? UnitModel { get; set; }

        public bool IsFade { get; set; } = true;
    }

    private Parameter? _param;

    public override string Name => AddSkillViewForUnitButtonComponent.TemplateName;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView()
    {
        if (_param is { IsFade: true }) PrefabScript?.ReadyFadeView();
        UpdateView(_param?.UnitModel);
    }

    /// <summary>Shows the unit's skills.</summary>
    public void UpdateView(UnitModel? unit)
    {
        if (_param is not null) _param.UnitModel = unit;
        if (PrefabScript is not { } view || unit is null) return;
        var special = unit.SpecialCardMaster;
        view.SpecialRoot.SetActiveSafe(special is not null);
        if (special is not null)
        {
            view.SpecialIcon?.Load(special.SkillCardId);
            view.SpecialLevelText?.SetTextByKeyFormat("COMMON_LV_TEXT", unit.SpecialLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        var passives = unit.PassiveSkillModels;
        for (var i = 0; i < view.Passives.Length; i++)
        {
            var (root, icon, level) = view.Passives[i];
            var passive = i < passives.Length ? passives[i] : null;
            root.SetActive(passive is not null);
            if (passive is null) continue;
            icon.Load(passive.Master);
            level.SetTextByKeyFormat("COMMON_LV_TEXT", passive.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    protected override void OnDestroy()
    {
        if (_param is { IsFade: true }) PrefabScript?.RemoveFadeView();
        VlDataManager.RemoveData(Key.Init);
    }
}
