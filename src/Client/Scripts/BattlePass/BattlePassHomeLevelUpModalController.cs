/*
 * Shows a new pass level for the length of one animation. Open leaves a Parameter in
 * VlDataManager, Initialize copies it into _param, ShowView fills the view and starts the
 * animation, and the animation's end closes the modal. OnDestroy then clears the registry entry.
 */
using System.Globalization;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The new pass level, shown while its "toast" state plays; it closes itself at the end. It has no button.</summary>
public sealed class BattlePassHomeLevelUpModalController : ModalPrefabController<BattlePassHomeLevelUpModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int PassLevel { get; set; }

        public bool IsPay { get; set; }
    }

    private Parameter? _param;

    public override string Name => BattlePassHomeLevelUpModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    /// <summary>Opens the notice; <paramref name="onClosed"/> runs when it has closed.</summary>
    public static void Open(int passLevel, bool isPay, Action? onClosed)
    {
        // This must come before OpenModal, because the controller takes its values from the
        // registry and not through a constructor.
        VlDataManager.SetData(Key.Init, new Parameter { PassLevel = passLevel, IsPay = isPay });
        VlSceneManager.OpenModal(new BattlePassHomeLevelUpModalController(), _ => onClosed?.Invoke());
    }

    protected override void Initialize() => LoadData();

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView()
    {
        // Without a view or a parameter nothing is written and the animation is not started.
        if (PrefabScript is not { } view || _param is null) return;
        view.PassLevelText?.SetText(_param.PassLevel.ToString(CultureInfo.InvariantCulture));
        view.PayPassIcon?.SetActive(_param.IsPay);
        view.FreePassIcon?.SetActive(!_param.IsPay);
        if (view.ModalAnimator is { } animator) UIUtil.PlayOnComplete(animator, BattlePassHomeLevelUpModal.ToastState, () => VlSceneManager.CloseController(this, false));
    }

    /// <summary>
    /// Left empty so that the back button does not cut the notice short.
    /// </summary>
    public override void OnBackButton()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
