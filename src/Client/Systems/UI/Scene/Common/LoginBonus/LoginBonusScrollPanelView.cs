using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin.UISystempublic;

/// <summary>One day of the login bonus list: the day, the prize with its count, the received mark and the frame variants.</summary>
public sealed class LoginBonusScrollPanelView : Behaviour
{
    public sealed class ItemParentInfo
    {
        public PrizeRewardModel.PrizeCategoryType PrizeCategoryType { get; set; }

        public Transform? ParentTransform { get; set; }
    }

    public vlButton? ItemButton { get; set; }

    public vlText? ItemPrizeNum { get; set; }

    public Image? ChekMark { get; set; }

    public vlText? TimeText { get; set; }

    public ItemParentInfo[] PrizeItemIconParent { get; set; } = [];

    public SceneObject?[] FrameUIs { get; set; } = [];

    /// <summary>Where the icon of a prize of the category goes: the first parent of the category, else the first parent.</summary>
    public ItemParentInfo GetPrizeCategoryRoot(PrizeRewardModel.PrizeCategoryType category) =>
        Array.Find(PrizeItemIconParent, info => info.PrizeCategoryType == category) ?? PrizeItemIconParent[0];
}
