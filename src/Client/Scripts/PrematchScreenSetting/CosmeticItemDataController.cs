/*
 * Fills one cell of a cosmetic list and reports its tap. The kind has to be set first, since it
 * decides the template name. The list then calls UpdateDataByIndex, which takes the entry at that
 * index from a list in the data registry and hands it to SetData. SetData shows either a given
 * sprite or one loaded by id, and wires the button. Loads go through a loader that the cell owns
 * and disposes with itself.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.CosmeticSetting;

/// <summary>One cell of a cosmetic list: the owned item's picture, its default marker, and the tap that picks it.</summary>
public sealed class CosmeticItemDataController : UIMultiScrollItem<CosmeticItemData>
{
    public enum Key
    {
        Init = 0,
        /// <summary>
        /// Holds the entries of the whole list, not of one cell; each cell picks its own by index.
        /// </summary>
        ListData = 1,
    }

    /// <summary>The template names of the kinds' cells.</summary>
    public enum CosmeticPrefabNameType
    {
        Bg = 0,
        Banner = 1,
        Frame = 2,
        Badge = 3,
    }

    public sealed class Parameter
    {
        public int ItemId { get; set; }

        public int ImageId { get; set; }

        /// <summary>The frame background drawn behind a unit frame's cell.</summary>
        public int BgId { get; set; }

        public bool IsDefaultCosmetic { get; set; }

        /// <summary>Shown instead of a loaded picture.</summary>
        public Sprite? DefaultSprite { get; set; }

        public ProfileItemType IconType { get; set; }

        public Action<OnPushData>? OnPushCosmeticItem { get; set; }

        public ProfileItemBannerType BannerType { get; set; }
    }

    public readonly record struct OnPushData(int ItemId, int ImageId, ProfileItemType IconType, RectTransform? RectCheckmarkParent);

    private Parameter? _param;
    private AssetLoader? _loader;
    // A cell is a background's until its kind is set.
    private string _cosmeticPrefabName = nameof(CosmeticPrefabNameType.Bg);

    /// <summary>
    /// Built from the kind's name, so SetCosmeticPrefabName has to run before the cell is created
    /// from its template.
    /// </summary>
    public override string Name => CosmeticItemData.TemplatePrefix + _cosmeticPrefabName;

    /// <summary>
    /// Reads 0 until SetData has run, so looking for a cell by id only works once the list has
    /// shown its data.
    /// </summary>
    public int ItemId => _param?.ItemId ?? 0;

    public int ImageId => _param?.ImageId ?? 0;

    public bool IsDefaultCosmetic => _param?.IsDefaultCosmetic ?? false;

    /// <summary>
    /// Comes from the built template, not from the parameter, so it is None while there is no view.
    /// </summary>
    public ProfileItemType IconType => PrefabScript?.ProfileItemType ?? ProfileItemType.None;

    public Parameter? Param => _param;

    public void SetCosmeticPrefabName(ProfileItemType kind) => _cosmeticPrefabName = kind switch
    {
        ProfileItemType.Bg => nameof(CosmeticPrefabNameType.Bg),
        ProfileItemType.Banner => nameof(CosmeticPrefabNameType.Banner),
        ProfileItemType.Frame => nameof(CosmeticPrefabNameType.Frame),
        ProfileItemType.Badge => nameof(CosmeticPrefabNameType.Badge),
        _ => "",
    };

    public void SetListEnum(Enum key)
    {
    }

    protected override void Initialize()
    {
        _loader = PrefabObj is { } view ? new AssetLoader(view) : new AssetLoader();
        PrefabScript?._cosmeticItemImage?.SceneObject.SetActive(false);
    }

    public override void UpdateDataByIndex(int index)
    {
        var list = VlDataManager.GetData<IReadOnlyList<Parameter>?>(Key.ListData, null);
        // A missing list or an index outside it leaves the cell as it was.
        if (list is null || index < 0 || index >= list.Count) return;
        SetData(list[index]);
    }

    public void SetData(Parameter param)
    {
        ArgumentNullException.ThrowIfNull(param);
        _param = param;
        if (PrefabScript is not { } view) return;
        // A cell may be given data of another kind than its template's. It then still shows the
        // picture, but its default marker and its button are left alone.
        var ownKind = view.ProfileItemType == param.IconType;
        if (ownKind) view._infoText?.SceneObject.SetActive(param.IsDefaultCosmetic);
        // The ready sprite is used only for a default entry that carries one, such as the empty
        // badge slot, whose id 0 stands for no badge. A default entry without a sprite loads its
        // picture by id like the rest.
        if (param.IsDefaultCosmetic && param.DefaultSprite != null) SetSpriteData(param.DefaultSprite);
        else SetAssetLoadSprite(param.IconType, param.ItemId, param.BgId);
        if (!ownKind) return;
        // Clears a lock left from earlier data; the owner of the list locks badges again after the
        // cells show.
        SetEnableButton(true);
        UIUtil.AddClickListenerForvlButton(view._cosmeticItemButton, OnPushCosmeticItemButton);
    }

    public void SetSpriteData(Sprite? sprite)
    {
        if (PrefabScript?._cosmeticItemImage is not { } image) return;
        image.Sprite = sprite;
        // A null sprite hides the image altogether, which keeps a blank rectangle from being
        // drawn.
        image.Enabled = sprite != null;
        image.SceneObject.SetActive(sprite != null);
    }

    /// <summary>Loads the kind's picture of an id; an id without a row loads nothing and the image stays hidden.</summary>
    public bool SetAssetLoadSprite(ProfileItemType kind, int id, int frameBgId)
    {
        // True means that a load was requested, not that a picture is already there; the sprite
        // comes through the callback.
        if (!CosmeticDefine.IsAnyCosmeticItemId(kind, id) || _loader is not { } loader) return false;
        void Shown(bool success, Sprite? sprite)
        {
            // A failed load leaves the image as it is.
            if (success) SetSpriteData(sprite);
        }
        switch (kind)
        {
            case ProfileItemType.Bg:
                ResourceLoadUtil.LoadProfileBGSmall(loader, id, Shown);
                return true;
            case ProfileItemType.Banner:
                // A banner can bring a material along with its sprite, so it has a second
                // callback.
                ResourceLoadUtil.LoadProfileBanner(loader, id, true, Shown, (_, material) => SetSpriteMaterialData(material));
                return true;
            case ProfileItemType.Frame:
                ResourceLoadUtil.LoadProfileQuorinFrame(loader, id, Shown);
                // A background id of 0 is replaced by 1, so a frame cell asks for a background
                // even when none is chosen. An id of 3 is used as it stands.
                ResourceLoadUtil.LoadProfileQuorinFrameBg(loader, frameBgId is 0 ? 1 : frameBgId, (success, sprite) =>
                {
                    // The view is looked up again when the load ends, as it may be gone by then.
                    if (success && PrefabScript?._bgImage is { } bg) bg.Sprite = sprite;
                });
                return true;
            case ProfileItemType.Badge:
                ResourceLoadUtil.LoadProfileBadge(loader, id, Shown);
                return true;
            default:
                return false;
        }
    }

    public void SetSpriteMaterialData(Material? material)
    {
        if (PrefabScript?._cosmeticItemImage is { } image) image.Material = material;
    }

    public void SetEnableButton(bool enable)
    {
        if (PrefabScript?._cosmeticItemButton is { } button) button.Interactable = enable;
    }

    /// <summary>
    /// False also when there is no view or no button.
    /// </summary>
    public bool IsEnableButton() => PrefabScript?._cosmeticItemButton is { Interactable: true };

    public RectTransform? GetCheckMarkParent() => PrefabScript?._checkMarkParent;

    public void ShowEquipButtonNumber(int n)
    {
        if (PrefabScript is not { } view) return;
        view._numIconObj.SetActiveSafe(true);
        view._numIconText?.SetText(n.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void HideEquipButtonNumber() => PrefabScript?._numIconObj.SetActiveSafe(false);

    /// <summary>The shown number of a badge worn in another slot; none while hidden.</summary>
    public string? ShownNumber => PrefabScript is { _numIconObj.ActiveSelf: true } view ? view._numIconText?.text : null;

    public void OnPushCosmeticItemButton()
    {
        if (_param is null) return;
        // Sends the check mark's anchor along, so the listener can move the mark here without
        // searching for the cell.
        _param.OnPushCosmeticItem?.Invoke(new OnPushData(_param.ItemId, 0, _param.IconType, GetCheckMarkParent()));
    }

    protected override void OnDestroy()
    {
        // Releases the loader with the cell; the null makes a later SetAssetLoadSprite return
        // false instead of using a disposed loader.
        _loader?.Dispose();
        _loader = null;
    }
}
