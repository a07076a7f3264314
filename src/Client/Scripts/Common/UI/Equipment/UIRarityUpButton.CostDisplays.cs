using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin.UISystem;

// The displays of the rarity button's cost: which kind of cost, its root, and an icon and amount per figure.
public sealed partial class UIRarityUpButton
{
    public enum CostKind
    {
        Coine = 0,
        MRV = 1,
        DRV = 2,
        MRV_DRV = 3,
        Item = 4,
    }

    /// <summary>One figure of a cost display.</summary>
    public sealed class CostDisplay(Image? icon, vlText? text)
    {
        public Image? Icon { get; } = icon;

        public vlText? Text { get; } = text;

        public void SetActive(bool active)
        {
            Icon?.SceneObject.SetActive(active);
            Text?.SceneObject.SetActive(active);
        }
    }

    /// <summary>The display of one kind of cost; the one-figure kinds share their root and amount and differ by the icon.</summary>
    public sealed class TotalCostDisplay(CostKind kind, Transform? root, CostDisplay[] costs)
    {
        public CostKind Kind { get; } = kind;

        public Transform? Base { get; } = root;

        public CostDisplay[] Costs { get; } = costs;

        public void SetActive(bool active)
        {
            Base?.SceneObject.SetActive(active);
            foreach (var cost in Costs) cost.SetActive(active);
        }

        /// <summary>Figure i shows amount i with thousands separators, 0 past the end of the list.</summary>
        public void SetCostText(IReadOnlyList<int> amounts)
        {
            ArgumentNullException.ThrowIfNull(amounts);
            for (var i = 0; i < Costs.Length; i++) Costs[i].Text?.SetText(UIUtil.CommaSeparated(i < amounts.Count ? amounts[i] : 0));
        }

        /// <summary>Each icon hides until the item's icon arrives.</summary>
        public void SetCostIcon(int itemId, AssetLoader loader)
        {
            ArgumentNullException.ThrowIfNull(loader);
            var imageId = new ItemModel(itemId, 0).ImageId;
            foreach (var cost in Costs)
            {
                if (cost.Icon is not { } icon) continue;
                icon.SceneObject.SetActive(false);
                ResourceLoadUtil.LoadItemIcon(loader, imageId, (ok, sprite) =>
                {
                    if (!ok || sprite is null || icon.SceneObject.IsDestroyed) return;
                    icon.Sprite = sprite;
                    icon.SceneObject.SetActive(true);
                });
            }
        }
    }
}
