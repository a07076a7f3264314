using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The test dialog: its close button closes only itself; it opens further dialogs and overlays.</summary>
public sealed class TestModalController : ModalPrefabController<TestModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter;

    public override string Name => TestModal.TemplateName;

    /// <summary>Opens a test dialog on the modal layer with a new parameter; its close callback does nothing.</summary>
    public static void Open()
    {
        VlDataManager.SetData(Key.Init, new Parameter());
        VlSceneManager.OpenModal(new TestModalController(), static _ => { });
    }

    protected override void Initialize()
    {
        if (PrefabScript is not { } view) return;
        MessageDialog.OnClick(view.closeBtn, Close);
        MessageDialog.OnClick(view.showModalBtn, Open);
        MessageDialog.OnClick(view.showOverlayBtn, TestOverlayController.Open);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
