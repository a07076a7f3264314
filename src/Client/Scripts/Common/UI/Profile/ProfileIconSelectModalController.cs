using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.UI;

/// <summary>
/// The icon choice of a guild: a built-in icon, or a picture from the player's gallery (no larger
/// than <see cref="PictureSize"/> on either side, icon id 0). OK reports the choice and closes.
/// </summary>
public sealed partial class ProfileIconSelectModalController : ModalPrefabController<ProfileIconSelectModal>
{
    public const int PictureSize = 256;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>The chosen icon id, frame id and, for an uploaded picture (icon id 0), the picture.</summary>
        public Action<int, int, Texture2D?>? IconChangeCallback { get; init; }

        public IconSelectMode Mode { get; init; }

        public int OverrideSelectIconId { get; init; }
    }

    private Parameter _param = new();
    private int _chosen;
    private Texture2D? _picture;

    public override string Name => ProfileIconSelectModal.TemplateName;

    public int Chosen => _chosen;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData(Key.Init, _param);
        _chosen = _param.OverrideSelectIconId;
        if (PrefabScript is not { } view) return;
        for (var i = 0; i < view.IconButtons.Length; i++)
        {
            var iconId = i + 1;
            view.IconButtons[i].Icon.UpdateView(0, iconId, false, null);
            UIUtil.AddClickListenerForvlButton(view.IconButtons[i].Button, () => Choose(iconId));
        }
        UIUtil.AddClickListenerForvlButton(view.PictureButton, () => GalleryPickerUtil.OpenGallery(PictureSize, picture =>
        {
            if (picture == null || PrefabScript is not { } shown) return;
            _picture = picture;
            shown.PictureIcon?.UpdateWebImage(picture);
            Choose(0);
        }));
        UIUtil.AddClickListenerForvlButton(view.OkButton, () =>
        {
            _param.IconChangeCallback?.Invoke(_chosen, 0, _chosen == 0 ? _picture : null);
            Close();
        });
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        Choose(_chosen);
    }

    private void Choose(int iconId)
    {
        _chosen = iconId;
        if (PrefabScript is not { } view) return;
        for (var i = 0; i < view.IconButtons.Length; i++) view.IconButtons[i].Mark.SetActive(i + 1 == iconId);
        view.PictureMark.SetActiveSafe(iconId == 0);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
