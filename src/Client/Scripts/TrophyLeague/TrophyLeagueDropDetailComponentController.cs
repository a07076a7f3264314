/*
 * Runs one chest bubble from its parameter in the data registry to its close callback. The opener
 * stores the parameter under Key.Init and sets the component type, then creates the controller as
 * a child; Initialize reads the parameter and ShowView places and fills the bubble. Closing plays
 * the fade-out, and the close callback at its end lets the opener destroy the bubble.
 */
using System.Globalization;
using System.Numerics;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A chest's speech bubble beside its icon; closing plays its fade-out and then runs the close callback.</summary>
public sealed class TrophyLeagueDropDetailComponentController : ComponentPrefabController<TrophyLeagueDropDetailComponent>
{
    private Parameter? _param;
    private ComponentType _componentType = ComponentType.RightView;

    public enum Key
    {
        Init = 0,
    }

    public enum ComponentType
    {
        RightView = 0,
        Default = RightView,
        LeftView = 1,
    }

    public sealed class Parameter
    {
        public TreasureChestModel? TreasureChest { get; init; }
        public Vector3 ViewWolrdPosition { get; init; }
        public Vector3 LocalOffset { get; init; }
        public Action? CloseButtonCallback { get; init; }
        public Action? CloseCallback { get; init; }
    }

    /// <summary>
    /// Chooses the template by side, so SetComponentType has to be called before the view is
    /// created.
    /// </summary>
    public override string Name => _componentType == ComponentType.LeftView ? TrophyLeagueDropDetailComponent.LeftTemplateName : TrophyLeagueDropDetailComponent.RightTemplateName;

    public ComponentType Type => _componentType;

    public void SetComponentType(ComponentType type) => _componentType = type;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, CloseButton);

    protected override void ShowView() => UpdateView();

    /// <summary>
    /// Clears the registry entry, so a later bubble can't pick up this one's chest and callbacks.
    /// </summary>
    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void UpdateView()
    {
        if (_param?.TreasureChest is not { } chest || PrefabScript is not { } view) return;
        if (view.DropDetailTrans is { } bubble)
        {
            // World position first, then the offset in local units: the other way round, the
            // assignment would overwrite the offset.
            bubble.Position = _param.ViewWolrdPosition;
            bubble.LocalPosition += _param.LocalOffset;
        }
        view.DetailGold?.SetText(Range(chest.MinGetGoldNum, chest.MaxGetGoldNum));
        view.DetailCard?.SetText(Range(chest.MinGetSkillCardNum, chest.MaxGetSkillCardNum));
        view.DetailRareCard?.SetText(vlText.GetTextByKeyFormat("COMMON_ITEM_NUM_FORMAT", chest.GetConfirmRareSkillCardNum.ToString(CultureInfo.InvariantCulture)) ?? "");
    }

    private static string Range(int min, int max) => vlText.GetTextByKeyFormat("TREASURE_UNLOCK_CONFIRMATION_NUM_FORAMT",
        min.ToString(CultureInfo.InvariantCulture), max.ToString(CultureInfo.InvariantCulture)) ?? "";

    /// <summary>
    /// CloseButtonCallback runs as soon as the fade has started, without waiting for it, while
    /// CloseCallback waits for the end.
    /// </summary>
    private void CloseButton()
    {
        Close();
        _param?.CloseButtonCallback?.Invoke();
    }

    /// <summary>Fades out, then runs the close callback.</summary>
    public void Close()
    {
        // Without an animator the callback runs at once, since the opener relies on it to remove
        // the bubble and allow the next one.
        if (PrefabScript?.Animator is { } animator) UIUtil.PlayOnComplete(animator, DeckLook.FadeOutState, _param?.CloseCallback);
        else _param?.CloseCallback?.Invoke();
    }
}
