using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The base of the shop's cell controllers: the cost's icon in its place, a tap reported with the cell's transform, icons placed as children.</summary>
public abstract class ShopCellController<T> : ComponentPrefabController<T>
    where T : ShopItemComponentBase
{
    /// <summary>Creates the cost's icon under <paramref name="place"/> for the shared fill, and reports the button's taps.</summary>
    protected void Setup(T view, Transform? place, vlButton? button, Func<Action<Transform>?> clickCallback)
    {
        if (place is not null) view.PriceIcon = PlaceIcon(place, new ItemIconComponentController.Parameter { IsNumView = false });
        UIUtil.AddClickListenerForvlButton(button, () =>
        {
            if (PrefabObj is { } cell) clickCallback()?.Invoke(cell.Transform);
        });
    }

    /// <summary>An icon of the shop's form, fitted to its place.</summary>
    protected ItemIconComponentController PlaceIcon(Transform place, ItemIconComponentController.Parameter parameter)
    {
        var icon = ShopCellIcons.New(parameter);
        CreateChild(place, icon);
        ShopCellIcons.Fit(icon, place);
        return icon;
    }
}
