/*
 * Runs a two-state switch whose index decides which of two icons is visible. Initialize reads the
 * start index, callback and images from the data registry; each tap then flips the index, redraws
 * and reports. Icons may arrive later from the caller's loader, so visibility is decided again
 * when a load completes.
 */
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.UI;

/// <summary>A button that flips between showing an item (index 0) and a token (index 1) and reports the new index.</summary>
public sealed class CommonSwitchButtonComponentController : ComponentPrefabController<CommonSwitchButtonComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int StartIndex { get; set; }

        public Action<int>? ButtonCallback { get; set; }

        /// <summary>The caller's loader for the two icons; the caller owns and releases it.</summary>
        public AssetLoader? AssetLoader { get; set; }

        /// <summary>
        /// An id below 1, here or for the item, means no load: the icon is shown with the picture
        /// it already has.
        /// </summary>
        public int TokenImageId { get; set; }

        public int ItemImageId { get; set; }
    }

    private Parameter? _param;
    private int _targetIndex;

    public const string TemplateName = "UI/Common/CommonSwitchButtonComponent";

    public override string Name => TemplateName;

    public int TargetIndex => _targetIndex;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        UpdateView();
    }

    public void SetUpView() => UpdateView();

    public void Button()
    {
        // Goes from 0 to 1 and from 1 back to 0.
        _targetIndex = _targetIndex == 1 ? 0 : _targetIndex + 1;
        UpdateView();
        _param?.ButtonCallback?.Invoke(_targetIndex);
    }

    public void UpdateView()
    {
        if (PrefabScript is not { } view) return;
        // Both icons are hidden first, so that one being loaded appears only with its new picture.
        view.TokenIcon?.SceneObject.SetActive(false);
        view.ItemIcon?.SceneObject.SetActive(false);
        ShowIcon(view.TokenIcon, 1, _param?.TokenImageId ?? 0, ResourceLoadUtil.Address.Token);
        ShowIcon(view.ItemIcon, 0, _param?.ItemImageId ?? 0, ResourceLoadUtil.Address.Item);
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // Without a parameter the index stays 0, and taps still flip the icons.
        if (_param != null) _targetIndex = _param.StartIndex;
    }

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.Button, Button);

    private void ShowIcon(vlImage? icon, int index, int imageId, Func<int, string> address)
    {
        if (icon == null) return;
        if (_param?.AssetLoader is not { } loader || imageId < 1)
        {
            icon.SceneObject.SetActive(_targetIndex == index);
            return;
        }
        loader.Load<Sprite>(address(imageId), (_, sprite) =>
        {
            // The icon may have been destroyed while the load was running.
            if (icon == null) return;
            icon.Image.Sprite = sprite;
            // Compares with the index at this moment, so a tap during the load does not bring up
            // the wrong icon.
            icon.SceneObject.SetActive(_targetIndex == index);
        });
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}
