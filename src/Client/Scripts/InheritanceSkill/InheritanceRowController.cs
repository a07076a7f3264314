using System.Numerics;
using Quorin;
using Quorin.Engine;
using Quorin.UI;
using VlPkg.UISystem;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// What the rows of the inheritance chain share: the asset loader bound to the row, the unit figures
/// of both sides (a new one replaces the side's old one), the special card icons, and the texts of the
/// unit, special card and passive content.
/// </summary>
public abstract class InheritanceRowController<TView> : ComponentPrefabController<TView> where TView : InheritanceRowView
{
    public const string LevelKey = "COMMON_LV_TEXT";
    public const string LevelUpKey = "COMMON_LV_TEXT2";
    public const string QuorinTitleKey = "INHERITANCE_SKILL_SELECT_MODAL_QUORIN_VIEW_TITLE_TEXT";
    public const string PassiveTitleKey = "INHERITANCE_SKILL_SELECT_MODAL_PASSIVE_SKILL_VIEW_TITLE_TEXT_{0}";

    private const float FigureScale = 0.7f;

    private readonly List<IVlPrefabController> _prefabList = [];
    private readonly Dictionary<InheritanceSideView, OutGameUnit> _figures = [];
    private AssetLoader? _loader;

    /// <summary>The special card icons now shown.</summary>
    public IReadOnlyList<IVlPrefabController> PrefabList => _prefabList;

    protected AssetLoader Loader => _loader ??= PrefabObj is { } view ? new AssetLoader(view) : new AssetLoader();

    /// <summary>Destroys the icons and the figures and hides the content of both sides.</summary>
    protected void ClearView()
    {
        foreach (var icon in _prefabList) DestroyChild(icon);
        _prefabList.Clear();
        foreach (var figure in _figures.Values.Where(f => f != null)) EngineObject.Destroy(figure.SceneObject);
        _figures.Clear();
        if (PrefabScript is not { } view) return;
        view.BurnQuorinView.HideContent();
        view.InheritanceQuorinView.HideContent();
    }

    /// <summary>Shows <paramref name="side"/> plainly, without the barred or chosen frames.</summary>
    protected static void ShowPlain(InheritanceSideView side)
    {
        side.NotInheritableBase?.SetActive(false);
        side.SelectedBase?.SetActive(false);
        side.InheritableBase?.SetActive(true);
    }

    /// <summary>The unit's figure and level on <paramref name="side"/>.</summary>
    protected void ShowQuorin(InheritanceSideView side, UnitModel unit)
    {
        side.QuorinView?.SetActive(true);
        side.QuorinLvText?.SetText(MessageKeyText.Format(QuorinTitleKey, MessageKeyText.Format(LevelKey, unit.Level)));
        if (side.QuorinPos is not { } place) return;
        if (_figures.Remove(side, out var old) && old != null) EngineObject.Destroy(old.SceneObject);
        unit.LoadOutGameUnit(Loader, place, figure =>
        {
            if (PrefabObj == null)
            {
                EngineObject.Destroy(figure.SceneObject);
                return;
            }
            if (_figures.Remove(side, out var earlier) && earlier != null) EngineObject.Destroy(earlier.SceneObject);
            _figures[side] = figure;
            figure.Transform.LocalScale *= FigureScale;
            figure.Transform.LocalPosition = new Vector3(0f, -30f, 0f);
            if (unit.Exhibited) figure.ChangeAllPartMaterial(PrefabScript?.DisplayUnitMaterial);
            figure.PauseFirstFrame();
        }, ignoreMaster: false, viewEffect: false);
    }

    /// <summary>The unit's special card (when it has one) with its special level on <paramref name="side"/>.</summary>
    protected void ShowSpecial(InheritanceSideView side, UnitModel unit) => ShowCard(side, unit, unit.SpecialCardId, unit.SpecialLevel);

    /// <summary>A card icon at level 1 that does nothing on a tap, its name and the given level.</summary>
    protected void ShowCard(InheritanceSideView side, UnitModel unit, int skillCardId, int level)
    {
        if (skillCardId < 1) return;
        if (InheritanceCardView.Show(side, unit, skillCardId, level) is { } icon && side.SkillCardIconPos is { } place)
        {
            CreateChild(place, icon);
            VlDataManager.RemoveData(SkillCardIconViewController.Key.Init);
            _prefabList.Add(icon);
        }
    }

    /// <summary>A passive with the title of <paramref name="titleIndex"/> and its level by <paramref name="levelKey"/>.</summary>
    protected static void ShowPassive(InheritanceSideView side, PassiveSkillModel passive, int titleIndex, string levelKey, int level)
    {
        side.PassiveSkillView?.SetActive(true);
        side.PassiveTitleText?.SetText(MessageKeyText.Get(VlPkg.Util.VlUtil.Format(PassiveTitleKey, titleIndex)));
        side.PassiveIcon?.Load(passive.Master);
        side.PassiveNameText?.SetText(passive.Name);
        side.PassiveLvText?.SetText(MessageKeyText.Format(levelKey, level));
    }

    protected override void OnDestroy()
    {
        ClearView();
        _loader?.Dispose();
        _loader = null;
    }
}
