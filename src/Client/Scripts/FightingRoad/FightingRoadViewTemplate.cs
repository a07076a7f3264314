/*
 * Builds the fighting road screen as a tree of scene objects and hands its parts to the
 * FightingRoadView component on the root. Build works down the screen in fixed design coordinates
 * and stores each widget the view needs as soon as it is made. Life makes one marker of the lives
 * row, and BannerSprite paints the banner pictures in code. Texts made without a key, the ban
 * slots and the life effects are left for whoever drives the view to fill or switch on.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The fighting road screen on the 540×960 design, top to bottom: banner, banned classes, the final
/// stage, the stage list, the lives row, the deck and battle buttons; the home footer sits below.
/// </summary>
public static class FightingRoadViewTemplate
{
    /// <summary>
    /// The row has room for three: the markers start at 14, 58 and 102, the last ends at 140 and
    /// the timer begins at 150. A fourth would run from 146 to 184, over the timer.
    /// </summary>
    public const int LifeSlots = 3;
    /// <summary>
    /// Two slots fill the strip: they start at 140 and 325 and the second ends at 505 of 510, so a
    /// third would start outside it.
    /// </summary>
    public const int BanSlots = 2;

    private static readonly Color LifeColor = Color.FromHex("#EF476F");
    private static readonly Color Off = Color.FromHex("#4A4E69");

    [Template(FightingRoadView.TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("FightingRoadView", null);
        DialogLook.Fill(root, Backdrop);
        var view = root.AddComponent<FightingRoadView>();

        // The bands have absolute positions, so making one taller means moving those below it: the
        // banner ends at 126, the bans at 190, the final stage at 296, the list at 636, the lives
        // at 742 and the buttons at 836, which leaves 124 of the 960 for the footer.
        var banner = Box("Banner", root, 15f, 16f, 510f, 110f);
        view.BannerImage = Picture(banner, Color.White);
        view.BannerJpSprite = BannerSprite("FightingRoadBannerJp", Color.FromHex("#7B2CBF"), Color.FromHex("#E0AAFF"));
        view.BannerEngSprite = BannerSprite("FightingRoadBannerEng", Color.FromHex("#3A0CA3"), Color.FromHex("#4CC9F0"));
        Label(Box("Title", banner, 16f, 10f, 360f, 44f), 30f, Color.White, TextAnchor.MiddleLeft, "FIGHTING_ROAD_TITLE").Label.RaycastTarget = false;
        view.BannerText = Label(Box("BannerText", banner, 16f, 62f, 360f, 34f), 20f, Selection, TextAnchor.MiddleLeft);
        view.PlayGuideButton = Button("PlayGuideButton", banner, "FIGHTING_ROAD_PLAY_GUID_BUTTON", Strip, 390f, 8f, 110f, 40f, 15f);
        view.RewardButton = Button("RewardButton", banner, "FIGHTING_ROAD_REWARD_BUTTON", Strip, 390f, 60f, 110f, 40f, 15f);

        var bans = Box("BanUnits", root, 15f, 134f, 510f, 56f);
        DialogLook.Fill(bans, Strip).RaycastTarget = false;
        Label(Box("BanTitle", bans, 10f, 0f, 130f, 56f), 16f, Color.White, TextAnchor.MiddleLeft, "FIGHTING_ROAD_BAN_TITLE");
        // The lists run in parallel: index i must mean the same slot in all three, so each pass of
        // the loop adds one entry to each.
        var (slots, icons, names) = (new List<SceneObject>(), new List<vlImage>(), new List<vlText>());
        for (var i = 0; i < BanSlots; i++)
        {
            var slot = Box("BanUnitRoot" + i, bans, 140f + i * 185f, 6f, 180f, 44f);
            slots.Add(slot);
            icons.Add(Picture(Box("BanUnit", slot, 0f, 2f, 40f, 40f), Color.White));
            names.Add(Label(Box("BanUnitText", slot, 46f, 0f, 134f, 44f), 17f, Color.White, TextAnchor.MiddleLeft));
            slot.SetActive(false);
        }
        (view.BanUnitRoot, view.BanUnits, view.BanUnitTexts) = (slots, icons, names);

        view.FightingRoadFinalPanelRoot = Box("FightingRoadFinalPanelRoot", root, 20f, 200f, 500f, 96f).Transform;
        view.StageScrollView = RowListLook.Column(Box("StageScrollView", root, 20f, 306f, 500f, 330f), FightingRoadStagePanelTemplate.Size, 10f);

        var lives = Box("BattleRecord", root, 15f, 646f, 510f, 96f);
        DialogLook.Fill(lives, Strip).RaycastTarget = false;
        view.BattleRecordLifes = [.. Enumerable.Range(0, LifeSlots).Select(i => Life(lives, i))];
        view.BattleRecoverRemainingTimeText = Label(Box("BattleRecoverRemainingTimeText", lives, 150f, 10f, 170f, 36f), 24f, Color.White);
        view.BattleRecoverRemainingSlider = BattlePassLook.Bar(Box("BattleRecoverRemainingSlider", lives, 150f, 56f, 170f, 16f), Selection);
        view.RecoverButton = Button("RecoverButton", lives, "FIGHTING_ROAD_RECOVER_BUTTON", Chosen, 336f, 18f, 160f, 60f, 18f);

        view.DeckButton = Button("DeckButton", root, "FIGHTING_ROAD_DECK_BUTTON", DeckLook.Tab, 15f, 756f, 200f, 80f, 22f);
        view.BattleButton = Button("BattleButton", root, "FIGHTING_ROAD_BATTLE_BUTTON", Chosen, 230f, 756f, 295f, 80f, 28f);
        view.FightingRoadTutorial = new TutorialGuideModal.Param { GuideId = TutorialRequest.GuideBit.FIGHTING_ROAD, OneTime = true };
        // Added last, so it comes after the other children of the root. Its fill is transparent
        // but, unlike the strips, stays a raycast target.
        view.BlockObj = UILayout.Stretched("BlockObj", root);
        DialogLook.Fill(view.BlockObj, Color.Clear);
        return root;
    }

    private static FightingRoadView.BattleRecordLife Life(SceneObject row, int index)
    {
        var slot = Box("BattleRecordLife" + index, row, 14f + index * 44f, 28f, 38f, 38f);
        DialogLook.Fill(slot, Off).RaycastTarget = false;
        // LifeOn covers the grey slot completely, so hiding it is enough to show the life as
        // spent; it starts visible, while the two effects start hidden.
        var on = UILayout.Stretched("LifeOn", slot);
        DialogLook.Fill(on, LifeColor).RaycastTarget = false;
        var start = UILayout.Stretched("StartEffectObj", slot);
        var end = UILayout.Stretched("EndEffectObj", slot);
        start.SetActive(false);
        end.SetActive(false);
        return new FightingRoadView.BattleRecordLife { LifeOn = on, StartEffectObj = start, EndEffectObj = end };
    }

    /// <summary>A left-to-right ramp between two colours, the banner's picture for one language.</summary>
    private static Sprite BannerSprite(string name, Color left, Color right)
    {
        const int width = 64;
        var texture = new Texture2D(width, 4, name);
        for (var x = 0; x < width; x++)
        {
            // Dividing by width - 1 makes the ends exact: x = 0 gives 0 and x = 63 gives 1.
            // Without the cast to float the integer division would give 0 for all columns but the
            // last.
            var colour = Color.Lerp(left, right, x / (float)(width - 1));
            for (var y = 0; y < 4; y++) texture.SetPixel(x, y, colour);
        }
        texture.Apply();
        return new Sprite(texture, name: name);
    }
}
