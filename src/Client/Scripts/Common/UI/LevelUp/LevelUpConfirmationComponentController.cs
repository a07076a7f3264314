using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.UI;

/// <summary>
/// The cost pop-up a detail screen shows next to the button of a paid action: up to three boxes,
/// each with its costs against the player's holdings and a confirm button. A box short of a cost
/// covers its confirm button with a blocker whose tap opens the shop's shortage dialog or hands the
/// shortage back to the caller. The owner screen adds it as a child and removes it in its callbacks.
/// </summary>
public sealed partial class LevelUpConfirmationComponentController : ComponentPrefabController<LevelUpConfirmationComponent>
{
    private readonly List<Parameter> _paramList = [];
    private readonly List<LevelUpCostCheck> _checks = [];

    public override string Name => LevelUpConfirmationComponent.TemplateName;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    /// <summary>One parameter under <see cref="Key.Init"/> is the only box; otherwise the boxes of <see cref="Key.List"/>.</summary>
    private void LoadData()
    {
        _paramList.Clear();
        if (VlDataManager.GetData<Parameter?>(Key.Init, null) is { } single) _paramList.Add(single);
        else if (VlDataManager.GetData<List<Parameter>?>(Key.List, null) is { } list) _paramList.AddRange(list);
        _checks.Clear();
        _checks.AddRange(_paramList.Select(static p => new LevelUpCostCheck(p)));
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        for (var i = 0; i < view.ItemList.Length; i++)
        {
            var index = i;
            UIUtil.AddClickListenerForvlButton(view.ItemList[i].ConfirmButton, () => ConfirmButton(index));
            UIUtil.AddClickListenerForvlButton(view.ItemList[i].ShortageButton, () => ShortageButton(index));
        }
        UIUtil.AddClickListenerForvlButton(view.CloseButton, CloseButton);
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view) return;
        view.Parent?.SetWidth(LevelUpConfirmationComponent.BoxWidth * _paramList.Count);
        for (var i = 0; i < view.ItemList.Length; i++)
        {
            view.ItemList[i].Parent?.SetActive(i < _paramList.Count);
            UpdateView(i);
        }
    }

    public void ConfirmButton(int i)
    {
        if (i < _paramList.Count) _paramList[i].ConfimButtonCallBack?.Invoke();
    }

    /// <summary>Opens the shop's dialog for box <paramref name="i"/>'s first short cost, or tells the caller.</summary>
    public void ShortageButton(int i)
    {
        if (i < _checks.Count) _checks[i].ShortageButton();
    }

    public void CloseButton()
    {
        Close();
        if (_paramList.Count > 0) _paramList[0].CloseButtonCallback?.Invoke();
    }

    /// <summary>Plays the fade-out and calls the first box's close callback at its end; the owner removes the component.</summary>
    public void Close()
    {
        if (PrefabScript?.Animator is not { } animator) return;
        var closed = _paramList.Count > 0 ? _paramList[0].CloseCallback : null;
        UIUtil.PlayOnComplete(animator, LevelUpConfirmationComponent.FadeOutState, closed);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void UpdateView(int i)
    {
        if (i >= _paramList.Count || PrefabScript is not { } view) return;
        var param = _paramList[i];
        var wrap = view.ItemList[i];
        Place(param);
        var check = _checks[i];
        var enough = check.Update();
        wrap.WarningTextRoot?.SetActive(!string.IsNullOrEmpty(param.WarningText));
        wrap.WarningText?.SetTextByKey(param.WarningText);
        DrawCost(view, check.Cost1, wrap.CostParent1, wrap.CostIcon1, wrap.Cost1, wrap.Slash1, wrap.Possession1);
        DrawCost(view, check.Cost2, wrap.CostParent2, wrap.CostIcon2, wrap.Cost2, wrap.Slash2, wrap.Possession2);
        DrawButtons(param, wrap, enough, i);
    }

    /// <summary>Moves the component to the pivot, shifted by the offset in screen units when one is given.</summary>
    private void Place(Parameter param)
    {
        if (PrefabObj == null || param.Pivot == null) return;
        var world = param.Pivot.Position;
        var offset = param.AnchorPosOffSet;
        if ((offset.X != 0f || offset.Y != 0f) && Canvas.FindCanvas(param.Pivot) is { } canvas
            && Matrix4x4.Invert(canvas.WorldToScreen, out var screenToWorld))
        {
            var screen = Vector3.Transform(world, canvas.WorldToScreen) + offset;
            world = Vector3.Transform(screen, screenToWorld);
        }
        PrefabObj.Transform.Position = world;
    }

    private static void DrawCost(LevelUpConfirmationComponent view, LevelUpCost? cost, SceneObject? row, ItemIcon? icon, vlText? held, vlText? slash, vlText? required)
    {
        row?.SetActive(cost is not null);
        if (cost is null) return;
        cost.LoadIcon(icon);
        held?.SetText(cost.HeldText);
        required?.SetText(cost.RequiredText);
        var colour = cost.IsShort ? view.ItemShortageColor : view.NormalColor;
        foreach (var label in new[] { held, slash, required })
        {
            if (label != null) label.Label.Color = colour;
        }
    }

    private void DrawButtons(Parameter param, LevelUpConfirmationComponent.ItemWrap wrap, bool enough, int i)
    {
        if (param.OnToShopButton)
        {
            if (wrap.ConfirmButton != null) wrap.ConfirmButton.Interactable = true;
            wrap.ShortageButton?.SetActive(false);
            if (enough)
            {
                // A box drawn again once the player holds enough confirms again.
                UIUtil.AddClickListenerForvlButton(wrap.ConfirmButton, () => ConfirmButton(i));
                wrap.ConfirmButtonText?.SetText(param.ConfirmButtonText);
                return;
            }
            wrap.ConfirmButtonText?.SetTextByKey("COMMON_BUTTON_TO_SHOP");
            UIUtil.AddClickListenerForvlButton(wrap.ConfirmButton, () => ShortageButton(i));
            return;
        }
        if (wrap.ConfirmButton != null) wrap.ConfirmButton.Interactable = enough;
        if (param.IsDisableButtonLock && wrap.ShortageButton != null) wrap.ShortageButton.Interactable = enough;
        wrap.ShortageButton?.SetActive(!enough);
        wrap.ConfirmButtonText?.SetText(param.ConfirmButtonText);
    }
}
