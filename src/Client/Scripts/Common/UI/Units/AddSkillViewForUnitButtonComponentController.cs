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

    protected override void Initialize()
    {
        LoadData(VlDataManager.GetData<Parameter?>(Key.Init, null));
        RegisterButtons();
    }

    public void LoadData(Parameter? param) => _param = param;

    /// <summary>The overlay has no buttons of its own: taps reach the unit button beneath it.</summary>
    public static void RegisterButtons()
    {
    }

    protected override void ShowView()
    {
        if (_param is { IsFade: true }) PrefabScript?.ReadyFadeView();
        UpdateView(_param?.UnitModel);
    }

    /// <summary>Shows another unit's skills; without a parameter the overlay stays as it is.</summary>
    public void UpdateView(UnitModel? unit)
    {
        if (_param is null) return;
        _param.UnitModel = unit;
        if (PrefabScript is not { } view || unit is null) return;
        var special = unit.SpecialCardMaster;
        var specialView = view.SpecialSkillIconView;
        specialView.Base.SetActiveSafe(special is not null);
        if (special is not null)
        {
            specialView.SkillCardIcon?.Load(special.SkillCardId);
            specialView.LevelText?.SetTextByKeyFormat("COMMON_LV_TEXT", unit.SpecialLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        foreach (var entry in view.PassiveIconViews) entry.Base.SetActiveSafe(false);
        var passives = unit.PassiveSkillModels;
        for (var i = 0; i < Math.Min(passives.Length, view.PassiveIconViews.Count); i++)
        {
            if (passives[i] is not { } passive) continue;
            var entry = view.PassiveIconViews[i];
            entry.Base.SetActiveSafe(true);
            entry.PassiveIcon?.Load(passive.Master);
            entry.LevelText?.SetTextByKeyFormat("COMMON_LV_TEXT", passive.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    protected override void OnDestroy()
    {
        if (_param is { IsFade: true }) PrefabScript?.RemoveFadeView();
        VlDataManager.RemoveData(Key.Init);
    }
}
