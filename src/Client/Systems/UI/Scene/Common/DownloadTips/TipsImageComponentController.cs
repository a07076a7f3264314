using Velloran.Quorin.Addressable;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>One tip picture of the carousel, loaded in the player's language through the overlay's loader when the item is bound to a tip.</summary>
public sealed class TipsImageComponentController : ComponentPrefabController<TipsImageComponent>, IVlListItemController
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
        DataList = 1,
    }

    /// <summary>A tip of the carousel: its picture's number, the loader the picture belongs to and who hears whether it loaded.</summary>
    public sealed class Parameter
    {
        public int Id { get; init; }

        public AssetLoader? Loader { get; init; }

        public Action<bool>? Result { get; init; }
    }

    public override string Name => TipsImageComponent.TemplateName;

    /// <summary>Binds the item to the tip at that index of the list under <see cref="Key.DataList"/>; an index outside the list changes nothing.</summary>
    public override void UpdateDataByIndex(int itemCount)
    {
        var tips = VlDataManager.GetData<IReadOnlyList<Parameter>?>(Key.DataList, null);
        if (tips is null || itemCount < 0 || itemCount >= tips.Count) return;
        _param = tips[itemCount];
        Initialize();
        ShowView();
    }

    protected override void Initialize()
    {
    }

    /// <summary>Hides the picture and loads the tip's; it shows once loaded, unless the item was bound to another tip meanwhile.</summary>
    protected override void ShowView()
    {
        if (_param is not { Loader: { } loader } param || PrefabScript?.Image is not { } view) return;
        view.Image.Enabled = false;
        ResourceLoadUtil.LoadTutorialTips(loader, param.Id, (success, sprite) =>
        {
            if (success && ReferenceEquals(_param, param) && PrefabScript?.Image is { } image && image != null)
            {
                image.Image.Sprite = sprite;
                image.Image.Enabled = true;
            }
            param.Result?.Invoke(success);
        }, UserDataManager.Ins.Language.LanguageKey);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
