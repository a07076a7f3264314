/*
 * Shows the chests and NFT boxes of an arena class and manages the detail bubble of a tapped
 * chest. Open stores the chests in the data registry and opens the modal; Initialize reads them
 * back, and ShowView sorts them with Shown and creates an icon for each. A chest icon reports its
 * tap to ShowDetail with its index, which finds the model in a list kept parallel to the icons.
 * DetailShowing blocks further bubbles until the open one's close callback has run.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using ChestType = Velloran.Quorin.TreasureChestModel.TreasureChestType;

namespace Velloran.Quorin;

/// <summary>
/// What can drop in an arena class: up to five chests with skill cards (each with its card range; a
/// tap opens its bubble) and up to three NFT boxes. One bubble at a time: a chest tapped while one
/// is open or fading does nothing.
/// </summary>
public sealed class TrophyLeagueDropModalController : ModalPrefabController<TrophyLeagueDropModal>
{
    public const int TREASURE_BOX_MAX = 5;
    public const int NFT_BOX_MAX = 3;

    private readonly List<DropTreasureBoxComponentController> _treasureBoxList = [];
    /// <summary>
    /// Parallel to _treasureBoxList: the index an icon hands to ShowDetail must find its own chest
    /// here, so both lists are cleared and extended together.
    /// </summary>
    private readonly List<TreasureChestModel> _treasureBoxModelList = [];
    private readonly List<DropNftBoxComponentController> _nftBoxList = [];
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public TreasureChestModel[]? TreasureChestArray { get; init; }
    }

    /// <summary>
    /// True from the accepted tap until the end of the fade-out, not just until the bubble is told
    /// to close.
    /// </summary>
    public bool DetailShowing { get; private set; }

    public override string Name => TrophyLeagueDropModal.TemplateName;

    public IReadOnlyList<DropTreasureBoxComponentController> TreasureBoxes => _treasureBoxList;

    public IReadOnlyList<DropNftBoxComponentController> NftBoxes => _nftBoxList;

    /// <summary>The open bubble, none when no bubble shows.</summary>
    public TrophyLeagueDropDetailComponentController? Detail { get; private set; }

    public static void Open(IEnumerable<TreasureChestModel> chests)
    {
        // The parameter must be stored before the modal opens, because Initialize reads it from
        // there. The spread copies the chests into an array, so later changes to the caller's
        // collection don't alter the list shown.
        VlDataManager.SetData(Key.Init, new Parameter { TreasureChestArray = [.. chests] });
        VlSceneManager.OpenModal(new TrophyLeagueDropModalController(), null);
    }

    /// <summary>Which chests show, in order: NFT boxes (three at most) and chests with skill cards (five at most).</summary>
    public static (List<TreasureChestModel> Chests, List<TreasureChestModel> NftBoxes) Shown(IEnumerable<TreasureChestModel> chests)
    {
        var (shown, boxes) = (new List<TreasureChestModel>(), new List<TreasureChestModel>());
        foreach (var chest in chests)
        {
            switch (chest.Type)
            {
                case ChestType.NftBoxQuorin or ChestType.NftBoxWeapon or ChestType.NftBoxCharm or ChestType.NftBoxHalloween or ChestType.NftBoxCapsule:
                    // Past the limit a box is skipped but the loop goes on, since chests of the
                    // other row may still follow.
                    if (boxes.Count < NFT_BOX_MAX) boxes.Add(chest);
                    break;
                // The condition applies to both types, so a chest that can give no skill card is
                // left out. Types named in neither case are left out too.
                case ChestType.DiamondShape or ChestType.Normal when chest.MaxGetSkillCardNum > 0:
                    if (shown.Count < TREASURE_BOX_MAX) shown.Add(chest);
                    break;
            }
        }
        return (shown, boxes);
    }

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);

    protected override void ShowView()
    {
        if (_param?.TreasureChestArray is not { } chests) return;
        _treasureBoxList.Clear();
        _treasureBoxModelList.Clear();
        _nftBoxList.Clear();
        var (shown, boxes) = Shown(chests);
        // The list's count before adding serves as the index, so icons are numbered from 0 within
        // their own row.
        foreach (var box in boxes) AddNftBox(_nftBoxList.Count, box);
        foreach (var chest in shown) AddTreasureBox(_treasureBoxList.Count, chest);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void AddNftBox(int index, TreasureChestModel chest)
    {
        // The icons share one registry key, so each parameter is written right before its own icon
        // is created; storing them all first would leave only the last.
        VlDataManager.SetData(DropNftBoxComponentController.Key.Init, new DropNftBoxComponentController.Parameter { Index = index, TreasureChest = chest });
        var icon = new DropNftBoxComponentController();
        // CreateChild comes after the parameter is stored and before the icon joins the list.
        CreateChild(PrefabScript?.NFTBoxLayer, icon);
        _nftBoxList.Add(icon);
    }

    private void AddTreasureBox(int index, TreasureChestModel chest)
    {
        VlDataManager.SetData(DropTreasureBoxComponentController.Key.Init, new DropTreasureBoxComponentController.Parameter { Index = index, TreasureChest = chest, OnClickButtonCallback = ShowDetail });
        var icon = new DropTreasureBoxComponentController();
        CreateChild(PrefabScript?.TreasureBoxLayer, icon);
        _treasureBoxList.Add(icon);
        _treasureBoxModelList.Add(chest);
    }

    /// <summary>The side a chest's bubble stands on: to the right of a chest in the screen's left half, else to its left.</summary>
    public static TrophyLeagueDropDetailComponentController.ComponentType SideOf(float iconCentreX, float screenWidth) =>
        iconCentreX < screenWidth / 2f ? TrophyLeagueDropDetailComponentController.ComponentType.RightView : TrophyLeagueDropDetailComponentController.ComponentType.LeftView;

    public void ShowDetail(int index, RectTransform icon)
    {
        // Ignores a tap while a bubble is open or fading, and an index that has no chest.
        if (DetailShowing || index < 0 || index >= _treasureBoxModelList.Count || PrefabScript is not { } view) return;
        DetailShowing = true;
        // The side is judged in screen coordinates, while the bubble is placed by the icon's world
        // position below.
        var rect = UIGeometry.ScreenRect(icon);
        var side = SideOf(rect.X + rect.Width / 2f, Screen.Width);
        // With the default offset of 120 the bubble moves by 120 on the right side and by -120 on
        // the left.
        var offset = side == TrophyLeagueDropDetailComponentController.ComponentType.RightView ? view.DetailXOffset : -view.DetailXOffset;
        // Declared before the parameter because the close callback captures the variable; by the
        // time the callback runs it holds the controller created below.
        TrophyLeagueDropDetailComponentController? bubble = null;
        VlDataManager.SetData(TrophyLeagueDropDetailComponentController.Key.Init, new TrophyLeagueDropDetailComponentController.Parameter
        {
            TreasureChest = _treasureBoxModelList[index],
            ViewWolrdPosition = icon.Position,
            LocalOffset = new Vector3(offset, 0f, 0f),
            CloseCallback = () =>
            {
                // Runs after the fade-out, so the child is destroyed only once it has faded, and
                // the next tap is accepted from here on.
                DetailShowing = false;
                DestroyChild(bubble);
                Detail = null;
            },
        });
        bubble = new TrophyLeagueDropDetailComponentController();
        // Has to precede CreateChild, as the type decides which template the bubble's Name
        // returns.
        bubble.SetComponentType(side);
        CreateChild(view.Transform, bubble);
        Detail = bubble;
    }
}
