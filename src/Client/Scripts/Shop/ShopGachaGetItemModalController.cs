using System.Numerics;
using Quorin.Engine.Tweening;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The units, weapons and charms of a draw in a row that scrolls sideways, one cell per reward. For its first
/// second of real time its background catches every touch, so a tap meant for the shop does not close it unseen;
/// afterwards a tap beside the row closes it.
/// </summary>
public sealed class ShopGachaGetItemModalController : ModalPrefabController<ShopGachaGetItemModal>
{
    /// <summary>How long, in real time, the background holds the touches after the list shows.</summary>
    public const float TouchBlockSeconds = 1f;

    private readonly List<ShopGachaGetItemComponentController> _prefabList = [];
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public List<PrizeRewardModel> Rewards { get; init; } = [];

        public Action? CloseCallback { get; init; }
    }

    public override string Name => ShopGachaGetItemModal.TemplateName;

    public IReadOnlyList<ShopGachaGetItemComponentController> Cells => _prefabList;

    /// <summary>Whether the background still holds the touches.</summary>
    public bool IsTouchBlocked => PrefabScript?.CommonBg is { RaycastTarget: true };

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.ArrowLeftButton, () => Scroll(view, +1f));
        UIUtil.AddClickListenerForvlButton(view.ArrowRightButton, () => Scroll(view, -1f));
        if (_param is null || view.Contents is not { } contents) return;
        DestroyCells();
        foreach (var reward in _param.Rewards)
        {
            VlDataManager.SetData(ShopGachaGetItemComponentController.Key.Init, new ShopGachaGetItemComponentController.Parameter { Reward = reward });
            var cell = new ShopGachaGetItemComponentController();
            CreateChild(contents, cell);
            _prefabList.Add(cell);
        }
    }

    protected override void ShowView()
    {
        if (PrefabScript?.CommonBg is not { } background) return;
        background.RaycastTarget = true;
        Tweens.Sequence().AppendInterval(TouchBlockSeconds).AppendCallback(() =>
        {
            if (!background.IsDestroyed) background.RaycastTarget = false;
        }).SetIgnoreTimeScale().SetTarget(background);
    }

    public override void Close()
    {
        if (!IsCloseable) return;
        _param?.CloseCallback?.Invoke();
        base.Close();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        if (PrefabScript?.CommonBg is { } background) Tweens.Kill(background);
        DestroyCells();
    }

    /// <summary>The row moves by one step towards its start (+1) or its end (-1), never past either.</summary>
    private static void Scroll(ShopGachaGetItemModal view, float direction)
    {
        if (view.Contents?.SceneObject.RectTransform is not { } content) return;
        var at = content.AnchoredPosition;
        var x = Math.Clamp(at.X + direction * view.ArrowScrollSpeed.X, -content.Rect.Width, 0f);
        content.TweenAnchoredPosition(new Vector2(x, at.Y), view.TabDuration).SetEase(view.TabEase);
    }

    private void DestroyCells()
    {
        foreach (var cell in _prefabList) DestroyChild(cell);
        _prefabList.Clear();
    }
}
