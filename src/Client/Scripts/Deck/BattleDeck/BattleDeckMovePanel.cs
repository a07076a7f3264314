/*
 * Fills the panel that follows the pointer while BattleDeckDetailView drags a row. Initialize
 * takes the create and destroy operations, Setup builds the buttons for one member when the drag
 * starts, and ClearView removes them when it ends or the panel is destroyed. The two share
 * _children, which lists the buttons made since the last clear. Initialize has to come before
 * Setup, because Add creates buttons only through the create callback.
 */
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The floating copy of a dragged row of the deck detail list: the unit's icon and level and its equipment or its skill cards.</summary>
public sealed class BattleDeckMovePanel : Behaviour
{
    private readonly List<IVlPrefabController> _children = [];

    public SceneObject? QuorinRoot { get; set; }

    public SceneObject? EquipRoot { get; set; }

    public SceneObject? SkillRoot { get; set; }

    public RectTransform? Rect { get; set; }

    public DeckUnitIcon? UnitIcon { get; set; }

    public vlText? UnitLevel { get; set; }

    public IReadOnlyList<RectTransform> SkillPositions { get; set; } = [];

    public RectTransform? WeaponPosition { get; set; }

    public IReadOnlyList<RectTransform> CharmPositions { get; set; } = [];

    /// <summary>Creates an icon-button under its anchor; the deck screen gives its own create-child operation.</summary>
    public Action<Transform, IVlPrefabController>? CreateChildCallback { get; set; }

    /// <summary>Destroys an icon-button it made, through the same owner.</summary>
    public Action<IVlPrefabController>? DestroyChildCallback { get; set; }

    /// <summary>The icon-buttons of the last fill.</summary>
    public IReadOnlyList<IVlPrefabController> Children => _children;

    public void Initialize(Action<Transform, IVlPrefabController>? createChild, Action<IVlPrefabController>? destroyChild)
    {
        CreateChildCallback = createChild;
        DestroyChildCallback = destroyChild;
    }

    public void Setup(OutGameTeamMemberModel member, bool isEquip)
    {
        ArgumentNullException.ThrowIfNull(member);
        // Clearing first keeps a new fill from stacking its buttons on those of the previous
        // member, and leaves the icon cleared when this member has no unit.
        ClearView();
        EquipRoot?.SetActive(isEquip);
        SkillRoot?.SetActive(!isEquip);
        var store = UserDataManager.Ins;
        var unit = member.GetUnitModel();
        if (unit is not null)
        {
            UnitIcon?.Load(unit.UnitId, unit.BodyParts, unit.SpecialCardId);
            UnitLevel?.SetText(VlPkg.Util.VlUtil.Format("{0}", unit.Level));
        }
        if (isEquip)
        {
            if (WeaponPosition is { } weaponPosition) AddEquip(weaponPosition, EquipType.Weapon, store.GetWeaponFromUniqueId(member.EquipNftWeaponId));
            // Ids and anchors pair by index up to the shorter list, so 1 charm id with 2 anchors
            // fills only the first anchor.
            for (var i = 0; i < member.EquipNftCharmIdList.Count && i < CharmPositions.Count; i++)
            {
                AddEquip(CharmPositions[i], EquipType.Charm, store.GetCharmFromUniqueId(member.EquipNftCharmIdList[i]));
            }
            return;
        }
        // The weapon gets no button in this half; it is looked up once and passed with the unit to
        // each card's button.
        var weapon = store.GetWeaponFromUniqueId(member.EquipNftWeaponId);
        for (var i = 0; i < member.EquipSkillCardIdList.Count && i < SkillPositions.Count; i++)
        {
            var card = store.GetSkillCardFromUniqueId(member.EquipSkillCardIdList[i]);
            var button = new SkillButtonComponentController();
            button.SetComponentType(SkillButtonComponentController.ComponentType.Deck);
            // The same key serves each card in turn, so a parameter is set immediately before Add
            // creates the button it belongs to. The level-up lambda captures the button of its own
            // loop pass, so each one refreshes only itself.
            VlDataManager.SetData(SkillButtonComponentController.Key.Init, new SkillButtonComponentController.Parameter
            {
                SkillCardModel = card,
                UnitModel = unit,
                WeaponModel = weapon,
                IsButtonOff = false,
                IsShowDetailLevelUpButton = true,
                IsShowExp = true,
                IsOpenDetailToClick = card is not null,
                SkillButtonLevelUpCallBack = () => button.UpdateView(),
                DispOverride = SkillButtonComponentController.DispOverride.Swap,
            });
            Add(SkillPositions[i], button);
        }
    }

    /// <summary>Clears the unit's icon and destroys every icon-button it made.</summary>
    public void ClearView()
    {
        UnitIcon?.Clear();
        foreach (var child in _children)
        {
            // Buttons created through the owner are destroyed through the owner as well; the
            // direct Destroy call is the fallback when no destroy callback was given.
            if (DestroyChildCallback is { } destroy) destroy(child);
            else child.Destroy(false);
        }
        // Emptying the list lets ClearView run again without destroying a button twice, which
        // matters because Setup, the end of a press and OnDestroy all lead here.
        _children.Clear();
    }

    protected override void OnDestroy() => ClearView();

    /// <summary>
    /// A null model, from an id the store does not resolve, still produces a button of the given
    /// type at the anchor.
    /// </summary>
    private void AddEquip(RectTransform position, EquipType type, EquipModel? model)
    {
        VlDataManager.SetData(EquipButtonComponentController.Key.Init, new EquipButtonComponentController.Parameter
        {
            EquipType = type,
            EquipModel = model,
            IsOpenDetailToClick = true,
            IsDeck = true,
        });
        Add(position, new EquipButtonComponentController());
    }

    /// <summary>
    /// The button's parameter must already be stored when this is called. Without a create callback
    /// nothing is built, but the button is still listed and ClearView handles it.
    /// </summary>
    private void Add(RectTransform position, IVlPrefabController button)
    {
        CreateChildCallback?.Invoke(position, button);
        _children.Add(button);
    }
}
