using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using static Velloran.Quorin.UISystem.WidgetLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The templates of the prize icon: a square picture on its rarity base under its frame, with the profile
/// cosmetics' widgets, a unit place and a skill card icon in the same square, and the number on a plate below.
/// The list's is larger, the shop's and the exchange's have no plate, the prize's a gold one.
/// </summary>
public static class ItemIconTemplates
{
    private sealed record Look(float Size, string? Plate);

    [Template(ItemIconComponentController.DefaultTemplate)]
    private static SceneObject BuildDefault() => Build(new(100f, "num_plate"));

    [Template(ItemIconComponentController.ItemListTemplate)]
    private static SceneObject BuildItemList() => Build(new(120f, "num_plate"));

    [Template(ItemIconComponentController.ShopTemplate)]
    private static SceneObject BuildShop() => Build(new(100f, null));

    [Template(ItemIconComponentController.PrizeTemplate)]
    private static SceneObject BuildPrize() => Build(new(100f, "num_plate_gold"));

    [Template(ItemIconComponentController.ExchangeTemplate)]
    private static SceneObject BuildExchange() => Build(new(100f, null));

    private static SceneObject Build(Look look)
    {
        var square = new Vector2(look.Size);
        var root = UILayout.Place("ItemIconComponent", null, Centre, Centre, Vector2.Zero, new Vector2(look.Size, look.Size + 26f));
        var view = root.AddComponent<ItemIconComponent>();
        var buttonObject = UILayout.Stretched("ItemButton", root);
        buttonObject.AddComponent<Image>().Color = Color.Clear;
        view.ItemButton = buttonObject.AddComponent<vlButton>();
        // Everything drawn lies under the button, so that a tap on any of it reaches the button.
        var picture = UILayout.Place("Picture", buttonObject, Top, Top, new Vector2(0f, -look.Size / 2f), square);
        view.IconSetting = EquipIconSetting.Shipped();
        view.BaseImage = Fill(picture, "BaseImage", "equip_base_1");
        var iconImage = Picture(picture, "ItemIcon", null, Centre, Vector2.Zero, square * 0.8f);
        iconImage.PreserveAspect = true;
        view.ItemIcon = iconImage.SceneObject.AddComponent<ItemIcon>();
        view.ItemIcon.Icon = iconImage;
        ProfileWidgets(picture, view.ItemIcon, square);
        view.QuorinRoot = UILayout.Place("QuorinRoot", picture, Centre, Centre, Vector2.Zero, square).RectTransform;
        view.QuorinRoot!.SceneObject.SetActive(false);
        view.SkillCardIcon = SkillCardTemplates.CardIcon(picture, new Vector2(square.X * 0.75f, square.Y));
        view.SkillCardIcon.SceneObject.SetActive(false);
        view.FrameImage = Fill(picture, "FrameImage", "equip_frame_1");
        var numView = UILayout.Place("NumView", buttonObject, Bottom, Bottom, new Vector2(0f, 12f), new Vector2(look.Size, 24f));
        view.NumView = numView;
        if (look.Plate is { } plate)
        {
            var plateImage = Fill(numView, "NumberPlate", plate, new Color(0f, 0f, 0f, 0.6f));
            view.NumberPlate = plateImage.SceneObject.AddComponent<vlImage>();
        }
        view.NumberText = Label(numView, "NumberText", Centre, Vector2.Zero, new Vector2(look.Size, 24f), 15f, Color.White);
        view.NumberText.Label.RichText = true;
        return root;
    }

    /// <summary>The profile cosmetics' widgets of a picture, drawn in its place.</summary>
    internal static void ProfileWidgets(SceneObject picture, ItemIcon icon, Vector2 square)
    {
        T Widget<T>(string name, Vector2 size) where T : LoadedIcon, new()
        {
            var image = Picture(picture, name, null, Centre, Vector2.Zero, size);
            var widget = image.SceneObject.AddComponent<T>();
            widget.Icon = image;
            image.SceneObject.SetActive(false);
            return widget;
        }
        icon.ProfileBg = Widget<ProfileBGComponent>("ProfileBg", square);
        icon.ProfileBanner = Widget<ProfileBannerComponent>("ProfileBanner", new Vector2(square.X, square.Y * 0.4f));
        icon.ProfileQuorinFrame = Widget<ProfileQuorinFrameComponent>("ProfileQuorinFrame", square);
        icon.ProfileBadge = Widget<ProfileBadgeComponent>("ProfileBadge", square * 0.7f);
        var user = Picture(picture, "UserIcon", null, Centre, Vector2.Zero, square * 0.8f);
        icon.UserIcon = user.SceneObject.AddComponent<ProfileIconComponent>();
        icon.UserIcon.Icon = Fill(user.SceneObject, "Icon", null);
        user.Color = Color.Clear;
        user.SceneObject.SetActive(false);
    }
}
