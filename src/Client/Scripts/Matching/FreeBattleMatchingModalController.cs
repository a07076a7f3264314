using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>The waiting window of a free-battle join; its callers close it when the match request ends.</summary>
public sealed class FreeBattleMatchingModalController : ModalPrefabController<FreeBattleMatchingModal>
{
    public enum Key
    {
        Init = 0,
    }

    /// <summary>Carried for the callers; the window calls neither.</summary>
    public sealed class Parameter
    {
        public Action? OnRecruitButtonClicked { get; init; }

        public Action<string>? OnJoinButtonClicked { get; init; }
    }

    public override string Name => FreeBattleMatchingModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    protected override void Initialize() => VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
