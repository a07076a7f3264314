using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>One way to pay in a balloon: the icon of what it spends, the amount held over the cost, and the button that chooses it.</summary>
public sealed class BalloonBesideInfoView : Behaviour
{
    public static readonly Color ShortColor = new(1f, 0f, 0f, 1f);

    private AssetLoader? _loader;

    public vlButton? SelectButton { get; set; }

    public vlText? ValueText { get; set; }

    public Image? IconImage { get; set; }

    /// <summary>
    /// Shows <paramref name="haveItem"/>/<paramref name="consumeItem"/>, red and not choosable when short;
    /// the icon is an item's (category 5) or a token's (7), none for any other category.
    /// </summary>
    public void Setup(int categoryId, int itemImageId, int haveItem, int consumeItem, Action onClickCallback)
    {
        _loader?.Dispose();
        _loader = new AssetLoader();
        var enough = haveItem >= consumeItem;
        if (ValueText is { } value)
        {
            value.SetText(haveItem.ToString(CultureInfo.InvariantCulture) + "/" + consumeItem.ToString(CultureInfo.InvariantCulture));
            if (!enough) value.Label.Color = ShortColor;
        }
        if (SelectButton is { } button)
        {
            button.Interactable = enough;
            UIUtil.AddClickListenerForvlButton(button, onClickCallback);
        }
        var address = categoryId switch
        {
            BalloonBesideUIController.ItemCategory => ResourceLoadUtil.Address.Item(itemImageId),
            BalloonBesideUIController.TokenCategory => ResourceLoadUtil.Address.Token(itemImageId),
            _ => null,
        };
        if (address is null || IconImage is null) return;
        ModelIcon.Load(_loader, address, sprite =>
        {
            if (IconImage == null) return;
            IconImage.Sprite = sprite;
            IconImage.Enabled = true;
        });
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
    }
}
