using Velloran.Quorin.Addressable;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>One background of the frame background choice, the chosen unit frame drawn on it.</summary>
public sealed class ProfileQuorinFrameBgSelectPanelViewController : UIMultiScrollItem<ProfileQuorinFrameBgSelectPanelView>
{
    public readonly record struct Parameter(int FrameBgId, int SelectFrameId, Action<int>? SelectCallback);

    private Parameter? _param;
    private AssetLoader? _loader;

    public override string Name => ProfileQuorinFrameBgSelectPanelView.TemplateName;

    public int FrameBgId => _param?.FrameBgId ?? -1;

    protected override void Initialize()
    {
    }

    public override void UpdateDataByIndex(int index)
    {
        var list = VlDataManager.GetData<IReadOnlyList<Parameter>?>(ProfileQuorinFrameBgSelectModalController.Key.ListData, null);
        if (list is null || index < 0 || index >= list.Count) return;
        _param = list[index];
        UpdateView();
    }

    private void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view._selectButton, () => param.SelectCallback?.Invoke(param.FrameBgId));
        _loader?.Dispose();
        _loader = new AssetLoader(view.SceneObject);
        if (view._bgImage is { } bg)
        {
            bg.Enabled = false;
            ResourceLoadUtil.LoadProfileQuorinFrameBg(_loader, param.FrameBgId, (success, sprite) => Show(bg, success, sprite));
        }
        if (view._frameImage is { } frame)
        {
            frame.Enabled = false;
            ResourceLoadUtil.LoadProfileQuorinFrame(_loader, param.SelectFrameId is 0 ? 1 : param.SelectFrameId, (success, sprite) => Show(frame, success, sprite));
        }
    }

    private static void Show(global::Quorin.Engine.UI.Image image, bool success, global::Quorin.Engine.UI.Sprite? sprite)
    {
        if (!success || image == null) return;
        image.Sprite = sprite;
        image.Enabled = sprite != null;
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
    }
}
