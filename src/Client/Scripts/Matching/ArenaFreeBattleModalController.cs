using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The free-battle window: the player recruits a room for one or two players a side, with normal
/// or limited rules; the opener's actions decide where that leads. Closing runs <see cref="Parameter.OnClosed"/>.
/// </summary>
public sealed class ArenaFreeBattleModalController : ModalPrefabController<ArenaFreeBattleModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public string Title { get; init; } = "";

        /// <summary>Recruit a room; the flag is true for one player a side.</summary>
        public Action<bool>? OnRecruitButtonClicked { get; init; }

        /// <summary>Recruit a room with the limited rules; the flag is true for one player a side.</summary>
        public Action<bool>? OnLimitedRecruitButtonClicked { get; init; }

        public Action? OnClosed { get; init; }
    }

    private Parameter _param = new();

    public override string Name => ArenaFreeBattleModal.TemplateName;

    public override Template? CreatePrefab()
    {
        ArenaFreeBattleModal.RegisterTemplate();
        return base.CreatePrefab();
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData(Key.Init, _param, dataRemove: true);
        if (PrefabScript is not { } view) return;
        if (_param.Title.Length > 0 && view.Title is { } title) title.text = _param.Title;
        MessageDialog.OnClick(view.RecruitButton, () => _param.OnRecruitButtonClicked?.Invoke(true));
        MessageDialog.OnClick(view.Recruit2v2Button, () => _param.OnRecruitButtonClicked?.Invoke(false));
        MessageDialog.OnClick(view.LimitedRecruitButton, () => _param.OnLimitedRecruitButtonClicked?.Invoke(true));
        MessageDialog.OnClick(view.LimitedRecruit2v2Button, () => _param.OnLimitedRecruitButtonClicked?.Invoke(false));
        MessageDialog.OnClick(view.CloseButton, Close);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _param.OnClosed?.Invoke();
    }
}
