/*
 * Shows one held material in the holdings bar and builds the entry's layout.
 * ExchangeShopTopUIManager creates an entry when an index is first needed, finds it again by that
 * index and passes it new data through SetData. Because one entry may show an item for one
 * category and a token for the next, SetData has to undo what the earlier cost left behind, above
 * all the balloon.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>One entry of the exchange shop's holdings bar: a material's icon and the amount held; the balloon marks a money-exchangeable U-coin balance.</summary>
public sealed class ExchangeShopUserHaveMaterialInfo : Behaviour
{
    public const string TemplateName = "UI/Common/ExchangeShopUserHaveMaterialInfo";

    public sealed class UpdateParam
    {
        public int Index { get; init; }

        public string NumText { get; init; } = "";

        public ItemModel? ItemModelData { get; init; }

        public FungibleTokenModel? TokenModelData { get; init; }

        public int UseEx { get; init; }
    }

    public ItemIcon? _itemIcon { get; set; }

    public vlText? _itemText { get; set; }

    public SceneObject? _exUCoinBalloon { get; set; }

    /// <summary>
    /// The manager sets this right after creating the entry, because SetData is not called for a
    /// cost it cannot fill, and the entry must still be found by index.
    /// </summary>
    public int _index { get; set; }

    public int Index => _index;

    public void SetData(UpdateParam param)
    {
        ArgumentNullException.ThrowIfNull(param);
        _index = param.Index;
        _itemText?.SetText(param.NumText);
        // An item takes precedence over a token. The balloon is switched off explicitly, since the
        // entry may have shown a U-coin cost before.
        if (param.ItemModelData is { } item)
        {
            _itemIcon?.Load(item);
            _exUCoinBalloon.SetActiveSafe(false);
            return;
        }
        // With neither model only the index and the number change; icon and balloon stay as they
        // were.
        if (param.TokenModelData is not { } token) return;
        switch ((BattleLogicDefine.FungibleTokenId)token.TokenId)
        {
            case BattleLogicDefine.FungibleTokenId.UtToken:
                _itemIcon?.Load(token);
                // Only a UseEx of exactly 1 shows the balloon; 0 or 2 hides it.
                _exUCoinBalloon.SetActiveSafe(param.UseEx == 1);
                break;
            case BattleLogicDefine.FungibleTokenId.DrvToken:
                _itemIcon?.Load(token);
                _exUCoinBalloon.SetActiveSafe(false);
                break;
        }
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("ExchangeShopUserHaveMaterialInfo", null, centre, centre, Vector2.Zero, new Vector2(170f, 44f));
        var info = root.AddComponent<ExchangeShopUserHaveMaterialInfo>();
        DialogLook.Fill(root, DialogLook.Frame).RaycastTarget = false;
        var iconBox = Box("ItemIcon", root, 4f, 4f, 36f, 36f);
        info._itemIcon = iconBox.AddComponent<ItemIcon>();
        info._itemIcon.Icon = UILayout.Stretched("Icon", iconBox).AddComponent<Image>();
        info._itemIcon.Icon.PreserveAspect = true;
        info._itemIcon.Icon.RaycastTarget = false;
        // Text runs from 44 to 166 in a 170 wide entry, clear of the icon that ends at 40.
        info._itemText = Label(Box("ItemText", root, 44f, 0f, 122f, 44f), 20f, Color.White, TextAnchor.MiddleRight);
        // Placed at -22 with a height of 22, so it sits directly above the entry and covers
        // neither icon nor number.
        var balloon = info._exUCoinBalloon = Box("ExUCoinBalloon", root, 4f, -22f, 162f, 22f);
        DialogLook.Fill(balloon, ShopLook.UCoin).RaycastTarget = false;
        Label(UILayout.Stretched("Text", balloon), 12f, Color.White, TextAnchor.MiddleCenter, "EX_U_COIN_RESTRICTED_BANNER_BALLOON_TEXT");
        balloon.SetActive(false);
        return root;
    }
}
