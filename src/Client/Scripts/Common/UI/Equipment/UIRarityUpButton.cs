using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.DeckLook;
using RarityUpCost = Velloran.Quorin.EquipModelUtil.RarityUpCost;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The confirm button of the rarity-up and rarity update modals: the cost with its icons, greyed when
/// the player cannot pay it, and, when the cost may be paid either with the first token or with an item,
/// a switch between the two whose side the modals read (<see cref="OnSelectSwitch"/>).
/// </summary>
public sealed partial class UIRarityUpButton : Behaviour
{
    /// <summary>Where the main button sits while the payment switch shows beside it.</summary>
    public static readonly Vector3 SwitchModeButtonPosition = new(-36f, 0f, 0f);

    private readonly List<int> _costs = [];
    private CommonSwitchButtonComponentController? _switchButtonController;
    private bool _isSwitchMode;
    private bool _onSelectSwitch;

    public vlButton? Button { get; private set; }

    public TotalCostDisplay[] EnableCostDisplays { get; private set; } = [];

    public TotalCostDisplay[] DisableCostDisplays { get; private set; } = [];

    public Image? LevelUPIcon { get; private set; }

    public Transform? EnableRarityUpDisplay { get; private set; }

    public Transform? DisableRarityUpDisplay { get; private set; }

    public Transform? Dissable { get; set; }

    public Transform? SwitchButtonParent { get; set; }

    public Transform? MainButtonPos { get; set; }

    public Transform? BallonParent1 { get; set; }

    public Transform? BallonParent2 { get; set; }

    public vlText? GcoinCautionText { get; set; }

    /// <summary>Makes the payment switch a child of the modal that owns this button.</summary>
    public Action<Transform?, IVlPrefabController>? CreateChild { get; set; }

    public bool IsSwitchMode => _isSwitchMode;

    public bool OnSelectSwitch
    {
        get => _onSelectSwitch;
        set => _onSelectSwitch = value;
    }

    public IReadOnlyList<int> Costs => _costs;

    public bool IsUseDrvCoin { get; private set; }

    public Action? SelectSwitchCallback { get; set; }

    public CommonSwitchButtonComponentController? SwitchButton => _switchButtonController;

    /// <summary>Finds the button, its two looks and the cost displays under <paramref name="root"/> (this widget's own object when none).</summary>
    public void InitFromCache(Transform? root = null)
    {
        var from = root ?? (SceneObject.IsDestroyed ? null : Transform);
        if (from is null) return;
        Button = from.GetComponentInChildren<vlButton>(includeInactive: true);
        EnableRarityUpDisplay = ViewSearch.Deep(from, "EnableRarityUpDisplay");
        DisableRarityUpDisplay = ViewSearch.Deep(from, "DisableRarityUpDisplay");
        LevelUPIcon = ViewSearch.Deep<Image>(from, "LevelUPIcon");
        EnableCostDisplays = Displays(from, "");
        DisableCostDisplays = Displays(from, "Disable");
    }

    /// <summary>Resets the button for a cost: the switch is offered again when the cost may be paid by the first token or an item.</summary>
    public void SetUpCostView(RarityUpCost? cost, bool valid, AssetLoader? loader, bool isOffSwitchButton, bool onSelectSwitch)
    {
        DestroySwitch();
        SwitchButtonParent?.SceneObject.SetActive(false);
        _isSwitchMode = false;
        if (MainButtonPos is not null) MainButtonPos.LocalPosition = Vector3.Zero;
        if (cost is { DRV: > 0, ItemNum: > 0 })
        {
            if (!isOffSwitchButton) SwitchButtonParent?.SceneObject.SetActive(true);
            _isSwitchMode = true;
            _onSelectSwitch = onSelectSwitch;
            if (!isOffSwitchButton && MainButtonPos is not null) MainButtonPos.LocalPosition = SwitchModeButtonPosition;
            var item = new ItemModel(cost.ItemId, cost.ItemNum);
            VlDataManager.SetData(CommonSwitchButtonComponentController.Key.Init, new CommonSwitchButtonComponentController.Parameter
            {
                StartIndex = onSelectSwitch ? 1 : 0,
                AssetLoader = loader,
                ItemImageId = item.ImageId,
                ButtonCallback = index =>
                {
                    _onSelectSwitch = index == 1;
                    UpdateCostView(cost, valid, loader);
                    SelectSwitchCallback?.Invoke();
                },
            });
            _switchButtonController = new CommonSwitchButtonComponentController();
            CreateChild?.Invoke(SwitchButtonParent, _switchButtonController);
            VlDataManager.RemoveData(CommonSwitchButtonComponentController.Key.Init);
        }
        UpdateCostView(cost, valid, loader);
    }

    /// <summary>Redraws the cost for the side of the switch now chosen.</summary>
    public void UpdateCostView(RarityUpCost? cost, bool valid, AssetLoader? loader)
    {
        _costs.Clear();
        SceneObject.SetActive(cost is not null);
        GcoinCautionText?.SceneObject.SetActive(false);
        if (cost is null) return;
        Dissable?.SceneObject.SetActive(!valid);
        if (!valid && Dissable is not null)
        {
            EnableRarityUpDisplay?.SceneObject.SetActive(false);
            DisableRarityUpDisplay?.SceneObject.SetActive(false);
            return;
        }
        var (kind, amounts) = DisplayedCost(cost, _isSwitchMode && _onSelectSwitch, _isSwitchMode);
        _costs.AddRange(amounts);
        var affordable = valid && cost.Enough(kind == CostKind.Item);
        IsUseDrvCoin = false;
        var display = SetValidCostDisplay(kind, affordable);
        display?.SetCostText(_costs);
        if (kind is CostKind.DRV or CostKind.MRV_DRV)
        {
            if (GcoinCautionText is { } caution && GetBallonParent() is { } anchor)
            {
                var at = caution.Transform.Position;
                caution.Transform.Position = at with { X = anchor.Position.X };
            }
            GcoinCautionText?.SceneObject.SetActive(true);
            IsUseDrvCoin = true;
        }
        else if (kind == CostKind.Item && loader is not null)
        {
            display?.SetCostIcon(cost.ItemId, loader);
        }
        LevelUPIcon?.SceneObject.SetActive(affordable);
    }

    /// <summary>The kind of cost shown and its amounts, by the cost and the side of the switch.</summary>
    public static (CostKind Kind, int[] Amounts) DisplayedCost(RarityUpCost cost, bool itemSide, bool switchOffered)
    {
        ArgumentNullException.ThrowIfNull(cost);
        if (cost.DRV > 0 && cost.MRV > 0) return itemSide ? (CostKind.MRV, [cost.MRV]) : (CostKind.MRV_DRV, [cost.MRV, cost.DRV]);
        if (cost.DRV > 0 && !itemSide) return (CostKind.DRV, [cost.DRV]);
        if (cost.DRV > 0) return cost.ItemId >= 1 ? (CostKind.Item, [cost.ItemNum]) : (CostKind.Coine, [cost.Coin]);
        if (cost.MRV > 0) return (CostKind.MRV, [cost.MRV]);
        if (cost.ItemId < 1 || (switchOffered && !itemSide)) return (CostKind.Coine, [cost.Coin]);
        return (CostKind.Item, [cost.ItemNum]);
    }

    /// <summary>Shows the display of the kind from the affordable set or the other one and hides every other display.</summary>
    public TotalCostDisplay? SetValidCostDisplay(CostKind kind, bool affordable)
    {
        foreach (var display in EnableCostDisplays.Concat(DisableCostDisplays)) display.SetActive(false);
        EnableRarityUpDisplay?.SceneObject.SetActive(affordable);
        DisableRarityUpDisplay?.SceneObject.SetActive(!affordable);
        var shown = (affordable ? EnableCostDisplays : DisableCostDisplays).FirstOrDefault(d => d.Kind == kind);
        shown?.SetActive(true);
        return shown;
    }

    /// <summary>The anchor of the cost balloon: the second one while the button shows as not usable.</summary>
    public Transform? GetBallonParent() =>
        Dissable is { SceneObject.ActiveSelf: true } || DisableRarityUpDisplay is { SceneObject.ActiveSelf: true } ? BallonParent2 : BallonParent1;

    /// <summary>True without a switch, or when <paramref name="itemSide"/> is the side chosen.</summary>
    public bool CheckSwitch(bool itemSide) => !_isSwitchMode || _onSelectSwitch == itemSide;

    protected override void OnDestroy() => DestroySwitch();

    private void DestroySwitch()
    {
        _switchButtonController?.Destroy(false);
        _switchButtonController = null;
    }

    private static TotalCostDisplay[] Displays(Transform from, string prefix)
    {
        Transform? Find(string name) => ViewSearch.Deep(from, prefix + name);
        CostDisplay One(string icon, string text) => new(Find(icon)?.GetComponent<Image>(), Find(text)?.GetComponent<vlText>());
        TotalCostDisplay Single(CostKind kind, string icon) => new(kind, Find("Disp1Cost"), [One(icon, "CostNumberText")]);
        return
        [
            Single(CostKind.Coine, "CostGoldIcon"),
            Single(CostKind.MRV, "CostUcoinIcon"),
            Single(CostKind.DRV, "CostGcoinIcon"),
            new(CostKind.MRV_DRV, Find("Disp2Cost"), [One("Cost1UcoinIcon", "Cost1NumberText"), One("Cost2GcoinIcon", "Cost2NumberText")]),
            Single(CostKind.Item, "CostItemIcon"),
        ];
    }

    /// <summary>
    /// The button under <paramref name="parent"/> with its upper left corner at (x, y): the main button in
    /// its place, both looks with the one- and two-amount displays, the not-usable overlay, the switch's
    /// holder, the two balloon anchors and the first token's caution.
    /// </summary>
    public static UIRarityUpButton Build(SceneObject parent, float x, float y)
    {
        var root = Box("RarityupButton", parent, x, y, 280f, 64f);
        var widget = root.AddComponent<UIRarityUpButton>();
        var place = Box("MainButtonPos", root, 0f, 0f, 280f, 64f);
        widget.MainButtonPos = place.Transform;
        var button = Button("Button", place, "", DialogLook.Positive, 40f, 0f, 200f, 64f, 16f);
        button.GetComponentInChildren<Label>()!.Text = "";
        CostLook(button.SceneObject, "", DialogLook.Positive);
        CostLook(button.SceneObject, "Disable", DialogLook.Negative);
        var overlay = UILayout.Stretched("Dissable", button.SceneObject);
        DialogLook.Fill(overlay, Backdrop.WithAlpha(0.6f)).RaycastTarget = false;
        Label(UILayout.Stretched("Text", overlay), 16f, Color.White, TextAnchor.MiddleCenter, "RARITY_UPDATE_NOT_SELECT_MATERIAL");
        overlay.SetActive(false);
        widget.Dissable = overlay.Transform;
        var switchParent = Box("SwitchButtonParent", root, 236f, 8f, 48f, 48f);
        switchParent.SetActive(false);
        widget.SwitchButtonParent = switchParent.Transform;
        widget.BallonParent1 = Point("BallonParent1", root, 140f, 0f).Transform;
        widget.BallonParent2 = Point("BallonParent2", root, 140f, -8f).Transform;
        var caution = Label(Box("GcoinCautionText", root, 40f, 66f, 200f, 20f), 12f, Shortage.WithAlpha(1f), TextAnchor.MiddleCenter, "GCOIN_RATE_CAUTION");
        caution.SceneObject.SetActive(false);
        widget.GcoinCautionText = caution;
        return widget;
    }

    private static void CostLook(SceneObject button, string prefix, Color face)
    {
        var look = UILayout.Stretched(prefix.Length == 0 ? "EnableRarityUpDisplay" : "DisableRarityUpDisplay", button);
        DialogLook.Fill(look, face).RaycastTarget = false;
        var one = Box(prefix + "Disp1Cost", look, 0f, 0f, 200f, 64f);
        foreach (var (icon, colour) in new[] { ("CostGoldIcon", Selection), ("CostUcoinIcon", Move), ("CostGcoinIcon", Chosen), ("CostItemIcon", MenuFace) })
        {
            Icon(one, prefix + icon, 40f, colour);
        }
        Label(Box(prefix + "CostNumberText", one, 80f, 0f, 110f, 64f), 20f, Color.White, TextAnchor.MiddleLeft);
        var two = Box(prefix + "Disp2Cost", look, 0f, 0f, 200f, 64f);
        Icon(two, prefix + "Cost1UcoinIcon", 10f, Move);
        Label(Box(prefix + "Cost1NumberText", two, 42f, 0f, 58f, 64f), 16f, Color.White, TextAnchor.MiddleLeft);
        Icon(two, prefix + "Cost2GcoinIcon", 104f, Chosen);
        Label(Box(prefix + "Cost2NumberText", two, 136f, 0f, 60f, 64f), 16f, Color.White, TextAnchor.MiddleLeft);
        if (prefix.Length == 0)
        {
            var up = Box("LevelUPIcon", look, 176f, 4f, 20f, 20f);
            DialogLook.Fill(up, Selection).RaycastTarget = false;
        }
    }

    private static void Icon(SceneObject parent, string name, float x, Color colour)
    {
        var icon = Box(name, parent, x, 16f, 30f, 30f);
        DialogLook.Fill(icon, colour).RaycastTarget = false;
    }
}
