using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The popup of one unit's token pools, placed at its pivot: a row per pool in the server's order. Its
/// close button fades it out and then asks the owner, through the close callback, to destroy it.
/// </summary>
public sealed class TokenPoolDetailPopupController : ComponentPrefabController<TokenPoolDetailPopup>
{
    public const string FadeOutState = "FadeOut";

    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public Transform? Pivot { get; init; }

        public UnitMaster? UnitMaster { get; init; }

        public BattleResultResponce.AddTokenData[] AddTokenDatas { get; init; } = [];

        public Action? OnCloseCallback { get; init; }
    }

    public override string Name => TokenPoolDetailPopup.TemplateName;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, OnClose);

    protected override void ShowView() => UpdateView();

    /// <summary>Stands at the pivot and lists a row per pool, in the server's order.</summary>
    public void UpdateView()
    {
        if (PrefabScript is not { ContentsParent: { } contents } || PrefabObj is not { } popup) return;
        if (_param?.Pivot is { } pivot && pivot != null) popup.Transform.Position = pivot.Position;
        KeepOnScreen(popup);
        contents.RemoveChildren();
        foreach (var row in _param?.AddTokenDatas ?? [])
        {
            VlDataManager.SetData(TokenPoolDetailPopupItemController.Key.Init, new TokenPoolDetailPopupItemController.Parameter { UnitMaster = _param?.UnitMaster, AddTokenData = row });
            CreateChild(contents, new TokenPoolDetailPopupItemController());
        }
    }

    // A pivot near the screen's edge would push the popup off it: the popup moves in until it fits.
    private static void KeepOnScreen(SceneObject popup)
    {
        if (popup.RectTransform is not { } rect || popup.Transform.Parent is not RectTransform parent) return;
        var half = Math.Max(0f, (parent.Rect.Width - TokenPoolDetailPopup.Width) / 2f);
        var position = rect.LocalPosition;
        rect.LocalPosition = position with { X = Math.Clamp(position.X, -half, half) };
    }

    public void OnClose()
    {
        if (PrefabScript?.Animator is { } animator) UIUtil.PlayOnComplete(animator, FadeOutState, _param?.OnCloseCallback);
        else _param?.OnCloseCallback?.Invoke();
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
