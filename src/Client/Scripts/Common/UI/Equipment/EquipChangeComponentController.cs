/*
 * Fills the view's two places with a before and an after icon, from a parameter handed over
 * through VlDataManager. Initialize takes the one under Key.Init and ShowView draws it, while
 * UpdateDataByIndex reads a list under the key given to SetListEnum and draws at once. Both routes
 * store the parameter with Take and end in Draw, which replaces the icons of the draw before.
 */
using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The before and after icons of one equipment change: two skill card icon-buttons for skill cards, two
/// equipment icon-buttons for weapons and charms. Drawn again from its parameter, or from a list by index.
/// </summary>
public sealed class EquipChangeComponentController : ComponentPrefabController<EquipChangeComponent>
{
    private const string MissingListKey = "SetListEnum関数でEnumを設定してください";

    private readonly List<IVlPrefabController> _children = [];
    private Parameter? _param;
    /// <summary>
    /// Stays -1 until UpdateDataByIndex has taken a list element; a parameter from Key.Init does
    /// not change it.
    /// </summary>
    private int _index = -1;
    private EquipType _equipType;
    private Enum? _listEnum;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public EquipType EquipType { get; init; }

        public EquipModel? BeforeEquipModel { get; init; }

        public EquipModel? AfterEquipModel { get; init; }
    }

    public override string Name => EquipChangeComponent.TemplateName;

    public int Index => _index;

    /// <summary>The icon-buttons drawn last: before, then after.</summary>
    public IReadOnlyList<IVlPrefabController> Icons => _children;

    /// <summary>
    /// Has to be called before UpdateDataByIndex, which otherwise only logs an error.
    /// </summary>
    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    protected override void Initialize()
    {
        if (VlDataManager.GetData<Parameter?>(Key.Init, null) is { } param) Take(param);
    }

    protected override void ShowView() => Draw();

    /// <summary>Draws the element at the index of the list under the list key; nothing past its end.</summary>
    public override void UpdateDataByIndex(int index)
    {
        if (_listEnum is null)
        {
            Debug.LogError(MissingListKey);
            return;
        }
        // With three elements, indexes 0 to 2 pass; for 3, for -1 or with no list under the key,
        // the icons, the parameter and Index stay as they were.
        if (VlDataManager.GetData<IList<Parameter>?>(_listEnum, null) is not { } list || index < 0 || index >= list.Count) return;
        Take(list[index]);
        _index = index;
        Draw();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        DestroyIcons();
    }

    private void Take(Parameter param)
    {
        _param = param;
        _equipType = param.EquipType;
    }

    private void Draw()
    {
        // Runs ahead of the null checks, so the old icons go even when there is nothing new to
        // draw.
        DestroyIcons();
        if (_param is not { } param || PrefabScript is not { } view) return;
        foreach (var (place, model) in new[] { (view.BeforeEquipIconPos, param.BeforeEquipModel), (view.AfterEquipIconPos, param.AfterEquipModel) })
        {
            if (place is null) continue;
            // A skill card place gets its button even when the model is null or of another class,
            // since the cast then passes null on. A type outside these three leaves the place
            // empty.
            IVlPrefabController? icon = _equipType switch
            {
                EquipType.SkillCard => SkillCard(model as SkillCardModel),
                EquipType.Weapon or EquipType.Charm => Equipment(model),
                _ => null,
            };
            if (icon is null) continue;
            CreateChild(place, icon);
            _children.Add(icon);
        }
    }

    private static SkillButtonComponentController SkillCard(SkillCardModel? card)
    {
        // The before and after icons use this same key, so the second write replaces the first.
        // Draw therefore passes each icon to CreateChild before it prepares the next.
        VlDataManager.SetData(SkillButtonComponentController.Key.Init, new SkillButtonComponentController.Parameter { SkillCardModel = card });
        return new SkillButtonComponentController();
    }

    private EquipButtonComponentController Equipment(EquipModel? model)
    {
        VlDataManager.SetData(EquipButtonComponentController.Key.Init, new EquipButtonComponentController.Parameter { Scale = 1f, EquipType = _equipType, EquipModel = model });
        return new EquipButtonComponentController();
    }

    private void DestroyIcons()
    {
        foreach (var icon in _children) DestroyChild(icon);
        // Emptied so that the next draw or OnDestroy does not destroy the same icons twice.
        _children.Clear();
    }
}
