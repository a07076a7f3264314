using Quorin;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Assets;
using Quorin.Engine.Skeletal;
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
    private const float FigureScale = 2f;

    /// <summary>The collaboration's unit backs rise to the Genesis tier, its equipment backs to the one below; six lines.</summary>
    private const int UnitBackTiers = 6;
    private const int EquipBackTiers = 5;
    private const int Lines = 6;

    public static void Register()
    {
        TemplateComponents.Register(nameof(NftBoxOpen_Taleron), settings =>
        {
            var (receive, open, touch, se) = (settings.Number("receiveSeconds", 0.8f), settings.Number("openSeconds", 0.6f), settings.Number("touchWait", 1f) > 0f, settings.Text("se"));
            var skeleton = Skeleton(settings);
            return target => BuildBox(target, receive, open, touch, se, skeleton);
        });
        TemplateComponents.Register(nameof(NftBoxReward_Taleron), settings =>
        {
            var skeleton = Skeleton(settings);
            return target => BuildGrid(target, skeleton);
        });
        TemplateComponents.Register(nameof(NftBoxChanceMode_Taleron), settings =>
        {
            var (seconds, se, bgm) = (settings.Number("seconds", 4f), settings.Text("se"), settings.Text("bgm"));
            return target => BuildChanceMode(target, seconds, se, bgm);
        });
    }

    /// <summary>
    /// The collaboration box stage: the plain one with the collaboration's figure, drawn by <paramref name="skeleton"/>
    /// when given, standing on either side of the box and facing it, both on the player's side.
    /// </summary>
    public static NftBoxOpen_Taleron BuildBox(SceneObject root, float receiveSeconds, float openSeconds, bool touchWait, string se, Action<SceneObject>? skeleton)
    {
        var stage = NftBoxOpenLooks.BuildBox<NftBoxOpen_Taleron>(root, receiveSeconds, openSeconds, touchWait, se);
        if (skeleton is null) return stage;
        foreach (var side in new[] { -1f, 1f })
        {
            var figure = Figure(root, "PlayerFigure" + (side < 0f ? 0 : 1), new Vector2(0.5f, 0.5f), new Vector2(side * 200f, -130f), skeleton);
            // The figure faces right: the one on the right turns to the box.
            if (side > 0f) figure.Transform.LocalScale = new Vector3(-FigureScale, FigureScale, 1f);
            figure.PlayAnimation(OutGameUnit.Idle, true, -1f);
            stage.PlayerSpines.Add(figure);
        }
        return stage;
    }

    /// <summary>
    /// The collaboration grid: lined cards in the plain layouts, the EX layouts of face-up cards, and the collaboration
    /// unit in the corner below the cards, drawn by <paramref name="skeleton"/> when given.
    /// </summary>
    public static NftBoxReward_Taleron BuildGrid(SceneObject root, Action<SceneObject>? skeleton = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        var grid = NftBoxOpenLooks.BuildGrid<NftBoxReward_Taleron>(root, (parent, name) => BuildCard(parent, name).SceneObject);
        grid.ExBackground = UILayout.Stretched("ExBackground", root);
        DialogLook.Fill(grid.ExBackground, Color.FromHex("#2B0F3A")).RaycastTarget = false;
        grid.ExBackground.Transform.SetSiblingIndex(1);
        grid.ExBackground.SetActive(false);
        grid.ExElevenParent = NftBoxOpenLooks.Prepared(root, "ExCards11", 11, 4, grid.ExElevenCards, NftBoxOpenLooks.BuildCard);
        grid.ExFifteenParent = NftBoxOpenLooks.Prepared(root, "ExCards15", 15, 5, grid.ExFifteenCards, NftBoxOpenLooks.BuildCard);
        var unit = UILayout.Place("CollaboUnit", root, Vector2.Zero, Vector2.Zero, new Vector2(80f, 20f), Vector2.Zero);
        grid.CollaboUnit = unit.AddComponent<OutGameUnit>();
        if (skeleton is null) return grid;
        Figure(unit, "Spine", new Vector2(0.5f, 0.5f), Vector2.Zero, skeleton);
        grid.CollaboUnit.Initialize();
        return grid;
    }

    /// <summary>The collaboration figure's look, when the template names its skeleton file.</summary>
    private static Action<SceneObject>? Skeleton(TemplateComponentSettings settings) =>
        settings.Text("skeleton").Length > 0 ? SkeletonGraphicTemplate.Read(settings) : null;

    /// <summary>A figure whose feet stand at <paramref name="position"/>, drawn at twice its size.</summary>
    private static SpineUiController Figure(SceneObject parent, string name, Vector2 anchor, Vector2 position, Action<SceneObject> skeleton)
    {
        var place = UILayout.Place(name, parent, anchor, anchor, position, new Vector2(100f, 100f));
        place.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
        skeleton(place);
        var controller = place.AddComponent<SpineUiController>();
        controller.Initialize();
        return controller;
    }

    /// <summary>A card with its rarity line across the top of the back.</summary>
    public static NftBoxRewardCard_Taleron BuildCard(SceneObject? parent, string name)
    {
        var card = NftBoxOpenLooks.BuildCard<NftBoxRewardCard_Taleron>(parent, name);
        card.UnitBackSprites = NftBoxOpenLooks.Sprites("nftbox_collabo_back_unit_", 0, UnitBackTiers);
        card.WeaponBackSprites = NftBoxOpenLooks.Sprites("nftbox_collabo_back_weapon_", 0, EquipBackTiers);
        card.CharmBackSprites = NftBoxOpenLooks.Sprites("nftbox_collabo_back_charm_", 0, EquipBackTiers);
        var line = Box("Line", card.BackImage!.SceneObject, 0f, 8f, NftBoxOpenLooks.CardWidth, 10f);
        card.LineImage = line.AddComponent<Image>();
        card.LineImage.RaycastTarget = false;
        card.LineImage.Enabled = false;
        card.LineSprites = NftBoxOpenLooks.Sprites("nftbox_collabo_line_", 0, Lines);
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
