using System.Numerics;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The member menu next to a formation square: detail, equipment, change, move and delete for the
/// unit on it (only change on an empty square). It changes nothing itself: every action goes back to
/// the opener through the parameter, and the opener destroys it once its fade-out has ended.
/// </summary>
public sealed class CharaMenuComponentController : ComponentPrefabController<CharaMenuComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>Where the menu points: the square's menu anchor.</summary>
        public Vector3 TargetWorldPosition { get; init; }

        /// <summary>Runs after the menu started closing through its own close.</summary>
        public Action? CloseButtonCallback { get; init; }

        /// <summary>Runs when the fade-out has ended; the opener destroys the menu here.</summary>
        public Action? CloseCallback { get; init; }

        public int TeamId { get; init; }

        /// <summary>The unit on the square; none for an empty square.</summary>
        public UnitModel? UnitModel { get; init; }

        public required Action ChangeCallBack { get; init; }

        public Action? DeleteButtonCallBack { get; init; }

        public Action? EquipChangeCallBack { get; init; }

        public Action? MoveButtonCallBack { get; init; }

        /// <summary>Handed to the unit detail, which runs it when the unit changed there.</summary>
        public Action? UnitUpdateCallBack { get; init; }

        public int ChampionshipUnitId { get; init; } = -1;

        public long ChampionshipNftUnitId { get; init; } = -1;

        public Func<int, int, UnitModel>? PassiveChangeCallback { get; init; }

        public int ChampionshipId { get; init; }

        public IDeckTeamMember? TeamMemberModel { get; init; }

        public ChampionshipDeckType ChampionshipDeckType { get; init; }
    }

    private Parameter? _param;

    public override string Name => CharaMenuComponent.TemplateName;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    protected override void ShowView() => UpdateView();

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.DetailButton, DetailButton);
        UIUtil.AddClickListenerForvlButton(view.EquipButton, EquipButton);
        UIUtil.AddClickListenerForvlButton(view.ChangeButton, ChangeButton);
        UIUtil.AddClickListenerForvlButton(view.MoveButton, MoveButton);
        UIUtil.AddClickListenerForvlButton(view.DeleteButton, DeleteButton);
        UIUtil.AddClickListenerForvlButton(view.CloseButton, CloseButton);
    }

    /// <summary>
    /// Points the body at the anchor. A body that sticks out of the safe area sideways flips: the left
    /// pointer shows and it moves by the view's offset with its left edge at the anchor; otherwise its
    /// right edge is at the anchor with the right pointer. Then it is kept inside the safe area.
    /// </summary>
    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { MoveTarget: { } body } view) return;
        body.Position = param.TargetWorldPosition;
        var flipped = UIUtil.OutOfScreen(body).X != 0f;
        view.ArrowRight?.SceneObject.SetActive(!flipped);
        view.ArrowLeft?.SceneObject.SetActive(flipped);
        if (flipped) body.AnchoredPosition += view.RevertOffsetPosition;
        body.Pivot = body.Pivot with { X = flipped ? 0f : 1f };
        UIUtil.KeepInScreen(body);
        var hasUnit = param.UnitModel is not null;
        foreach (var button in new[] { view.DetailButton, view.EquipButton, view.MoveButton, view.DeleteButton })
        {
            if (button != null) button.Interactable = hasUnit;
        }
        if (view.ChangeButton != null) view.ChangeButton.Interactable = true;
    }

    /// <summary>Plays "FadeOut" and runs the close callback at its end.</summary>
    public void Close()
    {
        if (PrefabScript?.Animator is not { } animator) return;
        UIUtil.PlayOnComplete(animator, DeckLook.FadeOutState, () => _param?.CloseCallback?.Invoke());
    }

    public void CloseButton()
    {
        Close();
        _param?.CloseButtonCallback?.Invoke();
    }

    private void DetailButton()
    {
        if (_param?.UnitModel is not { } unit) return;
        var param = _param;
        CloseButton();
        var levelUpButtons = param.ChampionshipUnitId <= 0 && param.ChampionshipNftUnitId <= 0 && param.TeamMemberModel is null;
        UnitModelUtil.OpenUnitDetail(unit, param.UnitUpdateCallBack, levelUpButtons, param.ChampionshipUnitId, param.ChampionshipNftUnitId,
            param.PassiveChangeCallback, param.ChampionshipId, param.TeamMemberModel, param.ChampionshipDeckType);
    }

    private void EquipButton() => _param?.EquipChangeCallBack?.Invoke();

    private void ChangeButton()
    {
        if (_param is not { } param) return;
        CloseButton();
        param.ChangeCallBack();
    }

    private void MoveButton()
    {
        if (_param is not { } param) return;
        CloseButton();
        param.MoveButtonCallBack?.Invoke();
    }

    private void DeleteButton() => _param?.DeleteButtonCallBack?.Invoke();

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
