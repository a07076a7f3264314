using Quorin;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Assets;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The collaboration pieces that content's templates name: "NftBoxOpen_Taleron" (the box stage's settings),
/// "NftBoxReward_Taleron" (the grid with lined cards, its EX layouts for 11 and 15 rewards and the collaboration
/// unit) and "NftBoxChanceMode_Taleron" (the chance mode's settings, with the featured card and its skip button).
/// </summary>
public static class NftBoxCollaborationLooks
{
    private static readonly Color[] UnitBacks =
    [
        Color.FromHex("#5B6399"), Color.FromHex("#3A86FF"), Color.FromHex("#8338EC"), Color.FromHex("#FF006E"), Color.FromHex("#FFB43C"), Color.FromHex("#FFF3B0"),
    ];

    private static readonly Color[] EquipBacks =
    [
        Color.FromHex("#6E7491"), Color.FromHex("#3A86FF"), Color.FromHex("#8338EC"), Color.FromHex("#FF006E"), Color.FromHex("#FFB43C"),
    ];

    private static readonly Color[] Lines =
    [
        Color.FromHex("#9AA0B8"), Color.FromHex("#3A86FF"), Color.FromHex("#8338EC"), Color.FromHex("#B46EFF"), Color.FromHex("#FFB43C"), Color.FromHex("#FFF3B0"),
    ];

    public static void Register()
    {
        TemplateComponents.Register(nameof(NftBoxOpen_Taleron), settings =>
        {
            var (receive, open, touch, se) = (settings.Number("receiveSeconds", 0.8f), settings.Number("openSeconds", 0.6f), settings.Number("touchWait", 1f) > 0f, settings.Text("se"));
            return target => NftBoxOpenLooks.BuildBox<NftBoxOpen_Taleron>(target, receive, open, touch, se);
        });
        TemplateComponents.Register(nameof(NftBoxReward_Taleron), _ => target => BuildGrid(target));
        TemplateComponents.Register(nameof(NftBoxChanceMode_Taleron), settings =>
        {
            var (seconds, se, bgm) = (settings.Number("seconds", 4f), settings.Text("se"), settings.Text("bgm"));
            return target => BuildChanceMode(target, seconds, se, bgm);
        });
    }

    /// <summary>The collaboration grid: lined cards in the plain layouts, the EX layouts of face-up cards, and the collaboration unit below.</summary>
    public static NftBoxReward_Taleron BuildGrid(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var grid = NftBoxOpenLooks.BuildGrid<NftBoxReward_Taleron>(root, (parent, name) => BuildCard(parent, name).SceneObject);
        grid.ExBackground = UILayout.Stretched("ExBackground", root);
        DialogLook.Fill(grid.ExBackground, Color.FromHex("#2B0F3A")).RaycastTarget = false;
        grid.ExBackground.Transform.SetSiblingIndex(1);
        grid.ExBackground.SetActive(false);
        grid.ExElevenParent = NftBoxOpenLooks.Prepared(root, "ExCards11", 11, 4, grid.ExElevenCards, NftBoxOpenLooks.BuildCard);
        grid.ExFifteenParent = NftBoxOpenLooks.Prepared(root, "ExCards15", 15, 5, grid.ExFifteenCards, NftBoxOpenLooks.BuildCard);
        var unit = UILayout.Place("CollaboUnit", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(160f, 160f));
        grid.CollaboUnit = unit.AddComponent<OutGameUnit>();
        return grid;
    }

    /// <summary>A card with its rarity line across the top of the back.</summary>
    public static NftBoxRewardCard_Taleron BuildCard(SceneObject? parent, string name)
    {
        var card = NftBoxOpenLooks.BuildCard<NftBoxRewardCard_Taleron>(parent, name);
        card.UnitBacks = UnitBacks;
        card.EquipBacks = EquipBacks;
        var line = Box("Line", card.BackImage!.SceneObject, 0f, 8f, NftBoxOpenLooks.CardWidth, 10f);
        card.LineImage = DialogLook.Fill(line, Lines[0]);
        card.LineImage.RaycastTarget = false;
        card.LineColors = Lines;
        return card;
    }

    /// <summary>
    /// The collaboration chance mode: the plain one with the featured card in the ring and a skip button; a skip jumps
    /// the ring's spin to its end and its "Skip" trigger lets the ring rest.
    /// </summary>
    public static NftBoxChanceMode_Taleron BuildChanceMode(SceneObject root, float seconds, string se, string bgm)
    {
        ArgumentNullException.ThrowIfNull(root);
        var stage = NftBoxOpenLooks.BuildChanceMode<NftBoxChanceMode_Taleron>(root, seconds, se, bgm);
        var ring = root.Transform.Find("Ring")!.SceneObject;
        var spin = ring.GetComponent<ViewAnimator>()!;
        spin.AddClip(new ViewAnimationClip("Rest", "state")).Track("", AnimatedProperty.LocalRotation).Key(0f, Vector3.Zero);
        spin.Layers[0].AddTransition(null, "Rest").WhenTrigger(NftBoxChanceMode_Taleron.SkipTrigger);
        stage.SkipAnimators.Add(spin);
        stage.LastAnimator = spin;
        var card = NftBoxOpenLooks.BuildCard<NftBoxRewardCard>(root, "FeaturedCard");
        card.Transform.SetParent(root.Transform, false);
        card.FrontParent?.SetActive(true);
        card.BackImage?.SceneObject.SetActive(false);
        card.CardButton!.Interactable = false;
        stage.Card = card;
        var title = root.Transform.Find("Title")!.SceneObject;
        title.Transform.SetAsLastSibling();
        stage.SkipButton = Button("SkipButton", root, "NFT_BOX_OPEN_SKIP", Strip, 420f, 20f, 110f, 48f, 18f);
        DialogLook.Text(UILayout.Place("Caption", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(480f, 40f)),
            22f, TextAnchor.MiddleCenter, Color.White, "NFT_BOX_COLLABORATION_FEATURED").Label.RaycastTarget = false;
        return stage;
    }
}
