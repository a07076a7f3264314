/*
 * Builds the scene object of one day card and hands its parts to the LoginBonusScrollPanelView on
 * the root, through which the cell controller fills them. The frames are added first and the check
 * last, so the check lies over the prize icon.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystempublic;

namespace Velloran.Quorin.UISystem;

/// <summary>The template of a login bonus day: a card with the day on top, the prize in the middle, its count below, the received check over it and two frames.</summary>
public static class LoginBonusScrollPanelTemplate
{
    public const string TemplateName = "UI/XD/LoginBonusScrollPanel";

    public static readonly Vector2 Size = new(148f, 190f);

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("LoginBonusScrollPanel", null, centre, centre, Vector2.Zero, Size);
        var view = root.AddComponent<LoginBonusScrollPanelView>();
        var plain = UILayout.Stretched("Frame0", root);
        DialogLook.Fill(plain, DialogLook.Panel);
        var special = UILayout.Stretched("Frame1", root);
        DialogLook.Fill(special, Color.FromHex("#FFE8A3"));
        // The position in this array is the FrameType that shows the frame: 0 for plain, 1 for
        // special; another value hides both.
        view.FrameUIs = [plain, special];
        // Heights are measured from the card's centre, whose edges lie at 95 and -95: the day
        // spans 58 to 90, the icon -46 to 54 and the count -85 to -55, so none overlap.
        view.TimeText = DialogLook.Text(UILayout.Place("TimeText", root, centre, centre, new Vector2(0f, 74f), new Vector2(140f, 32f)), 20f, TextAnchor.MiddleCenter, DialogLook.Ink);
        var parent = UILayout.Place("PrizeItemIconParent", root, centre, centre, new Vector2(0f, 4f), new Vector2(100f, 100f));
        // With a single entry, GetPrizeCategoryRoot falls back to it for other categories too. An
        // empty array would make that fallback throw.
        view.PrizeItemIconParent = [new LoginBonusScrollPanelView.ItemParentInfo { PrizeCategoryType = PrizeRewardModel.PrizeCategoryType.Item, ParentTransform = parent.Transform }];
        view.ItemPrizeNum = DialogLook.Text(UILayout.Place("ItemPrizeNum", root, centre, centre, new Vector2(0f, -70f), new Vector2(140f, 30f)), 20f, TextAnchor.MiddleCenter, DialogLook.Ink);
        var check = UILayout.Place("ChekMark", root, centre, centre, new Vector2(0f, 4f), new Vector2(96f, 96f));
        view.ChekMark = DialogLook.Fill(check, new Color(0.1f, 0.6f, 0.3f, 0.75f));
        view.ItemButton = root.AddComponent<vlButton>();
        return root;
    }
}
