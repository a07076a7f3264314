using System.Numerics;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>One titled group of a pack's prizes, its icons in rows of four, each opening the prize's detail.</summary>
public sealed class ShopItemListPanelController : ComponentPrefabController<ShopItemListPanel>
{
    public const double TitleHeight = 39.0;
    public const double ColumnHeight = 128.0;
    public const double IconMargin = 16.0;
    public const double PanelMargin = 10.0;
    public const int MaxLineItemNum = 4;

    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>The message key of the title.</summary>
        public string TitleName { get; init; } = "";

        public List<ShopPrizeModel> PrizeDataList { get; init; } = [];
    }

    public override string Name => ShopItemListPanel.TemplateName;

    /// <summary>Rows of four, each an icon high with its margin, under the title.</summary>
    public static float HeightOf(int prizes) => (float)(((prizes + MaxLineItemNum - 1) / MaxLineItemNum * (ColumnHeight + IconMargin)) + TitleHeight + PanelMargin);

    public float GetHeight() => HeightOf(_param?.PrizeDataList.Count ?? 0);

    /// <summary>Puts the panel at local height −y, its other coordinates kept.</summary>
    public void SetPosY(float y)
    {
        if (PrefabObj?.RectTransform is not { } rect) return;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -y);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, GetHeight());
    }

    public void LoadData(Parameter param) => _param = param;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param is null || PrefabScript is not { } view) return;
        view.TitleText?.SetTextByKey(_param.TitleName);
        foreach (var prize in _param.PrizeDataList)
        {
            var icon = ShopCellIcons.New(new ItemIconComponentController.Parameter
            {
                ShopPrizeModel = prize,
                IsNumView = prize.PrizeCategoryId != (int)ShopPrizeModel.CategoryType.Quorin,
                IsButtonOff = false,
                IsOpenDetailToClick = true,
            }, ItemIconComponentController.ComponentType.Default);
            CreateChild(view.ItemRoot, icon);
            if (prize.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.SkillCard) icon.SetSkillCardLevelShadowEnabled(false);
        }
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
