using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The look of the reveal modals, one template per kind of reward: the background, the reward's picture,
/// its name and the lines of its kind, its marks (new, NFT, EX, not for sale), the box's icon and Next.
/// </summary>
public sealed class NftBoxOpenRewardModal : Behaviour
{
    public const string CharmTemplate = "UI/NftBoxOpen/NftBoxOpenCharmModal";
    public const string WeaponTemplate = "UI/NftBoxOpen/NftBoxOpenWeaponModal";
    public const string ItemTemplate = "UI/NftBoxOpen/NftBoxOpenItemModal";
    public const string QuorinTemplate = "UI/NftBoxOpen/NftBoxOpenQuorinModal";
    public const string LoopState = "Loop";

    /// <summary>The rows of a unit's passives; passives past them are not shown.</summary>
    public const int PassiveRows = 3;

    private const float PanelHeight = 860f;

    /// <summary>A unit's class: its emblem and name.</summary>
    public sealed class ClassIconViewBase
    {
        public SceneObject? Base { get; init; }

        public vlText? NameText { get; init; }

        public ClassIcon? ClassIcon { get; init; }
    }

    /// <summary>A unit's special skill: its name and level, and the place of its card.</summary>
    public sealed class SpecialSkillViewBase
    {
        public SceneObject? Base { get; init; }

        public vlText? NameText { get; init; }

        public Transform? SkillCardIconPos { get; init; }
    }

    /// <summary>One of a unit's passives: its name and level, and its picture.</summary>
    public sealed class PassiveSkillViewBase
    {
        public SceneObject? Base { get; init; }

        public vlText? NameText { get; init; }

        public PassiveIcon? PassiveIcon { get; init; }
    }

    public vlButton? NextButton { get; set; }

    public Image? BackGroundImage { get; set; }

    /// <summary>A weapon's or a charm's large image; the other kinds draw in its place.</summary>
    public Image? RewardImage { get; set; }

    public Transform? ItemIconImage { get; set; }

    public vlText? NameText { get; set; }

    public vlText? Line1Text { get; set; }

    public vlText? Line2Text { get; set; }

    public vlText? Line3Text { get; set; }

    public vlText? NumText { get; set; }

    public vlText? ConvertedPrizeText { get; set; }

    public SceneObject? NewIcon { get; set; }

    public SceneObject? NFTIcon { get; set; }

    public SceneObject? ExIcon { get; set; }

    public SceneObject? CanNotBeExhibitedObj { get; set; }

    public Image? NftBoxIcon { get; set; }

    public ViewAnimator? Animator { get; set; }

    /// <summary>A weapon's or a charm's passives by rarity.</summary>
    public UIPassiveByRarityComponents? Passives { get; set; }

    /// <summary>Where a unit's figure stands.</summary>
    public Transform? QuorinPos { get; set; }

    public ClassIconViewBase ClassIconView { get; set; } = new();

    public SpecialSkillViewBase SpecialSkillView { get; set; } = new();

    public List<PassiveSkillViewBase> PassiveSkillViewList { get; } = [];

    public GenesisIcon? GenesisIconUI { get; set; }

    [Template(CharmTemplate)]
    private static SceneObject BuildCharm() => Equipment(Build("NftBoxOpenCharmModal"));

    [Template(WeaponTemplate)]
    private static SceneObject BuildWeapon() => Equipment(Build("NftBoxOpenWeaponModal"));

    [Template(ItemTemplate)]
    private static SceneObject BuildItem() => Build("NftBoxOpenItemModal", boxIcon: false);

    [Template(QuorinTemplate)]
    private static SceneObject BuildQuorin() => Unit(Build("NftBoxOpenQuorinModal"));

    /// <summary>The look every kind shares; all but the item's show the box's icon.</summary>
    private static SceneObject Build(string name, bool boxIcon = true)
    {
        var root = DialogLook.Root(name);
        var view = root.AddComponent<NftBoxOpenRewardModal>();
        view.BackGroundImage = root.AddComponent<Image>();
        view.BackGroundImage.Color = Color.FromHex("#1B1E3A");
        var body = UILayout.Place("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500f, PanelHeight));
        var picture = Box("RewardIcon", body, 110f, 60f, 280f, 280f);
        DialogLook.Fill(picture, Cell).RaycastTarget = false;
        view.ItemIconImage = picture.Transform;
        view.RewardImage = UILayout.Stretched("Icon", picture).AddComponent<Image>();
        view.RewardImage.PreserveAspect = true;
        view.RewardImage.RaycastTarget = false;
        view.NewIcon = Mark(body, "NewIcon", 110f, "NFT_BOX_REWARD_NEW", Chosen);
        view.NFTIcon = Mark(body, "NFTIcon", 200f, "NFT_BOX_REWARD_NFT", DialogLook.Positive);
        view.ExIcon = Mark(body, "ExIcon", 290f, "NFT_BOX_REWARD_EX", Shortage.WithAlpha(1f));
        view.NameText = Label(Box("NameText", body, 20f, 350f, 460f, 50f), 30f, Color.White);
        view.Line1Text = Label(Box("Line1Text", body, 20f, 404f, 460f, 36f), 20f, Selection);
        view.Line2Text = Label(Box("Line2Text", body, 20f, 440f, 460f, 36f), 20f, Color.White);
        view.Line3Text = Label(Box("Line3Text", body, 20f, 476f, 460f, 36f), 20f, Color.White);
        view.NumText = Label(Box("NumText", body, 20f, 404f, 460f, 50f), 30f, Selection);
        view.ConvertedPrizeText = Label(Box("ConvertedPrizeText", body, 20f, 520f, 460f, 60f), 18f, Color.White);
        view.CanNotBeExhibitedObj = Box("CanNotBeExhibited", body, 100f, 304f, 300f, 36f);
        DialogLook.Fill(view.CanNotBeExhibitedObj, DialogLook.Negative).RaycastTarget = false;
        Label(UILayout.Stretched("Text", view.CanNotBeExhibitedObj), 16f, Color.White, TextAnchor.MiddleCenter, "NFT_BOX_REWARD_CAN_NOT_EXHIBITED");
        if (boxIcon)
        {
            view.NftBoxIcon = Box("NftBoxIcon", body, 20f, 20f, 80f, 80f).AddComponent<Image>();
            view.NftBoxIcon.PreserveAspect = true;
            view.NftBoxIcon.RaycastTarget = false;
        }
        view.NextButton = Button("NextButton", body, "NFT_BOX_REWARD_NEXT", DialogLook.Positive, 150f, PanelHeight - 90f, 200f, 70f, 24f);
        view.Animator = body.AddComponent<ViewAnimator>();
        view.Animator.AddClip(new ViewAnimationClip(LoopState, "loop")).Track("RewardIcon", AnimatedProperty.LocalScale)
            .Key(0f, Vector3.One).Key(1f, new Vector3(1.04f)).Key(2f, Vector3.One);
        foreach (var mark in new[] { view.NewIcon, view.NFTIcon, view.ExIcon, view.CanNotBeExhibitedObj }) mark.SetActive(false);
        return root;
    }

    /// <summary>A weapon's and a charm's reveal: their passives below the lines.</summary>
    private static SceneObject Equipment(SceneObject root)
    {
        var view = root.GetComponent<NftBoxOpenRewardModal>()!;
        view.Passives = CharmDetailModal.PassiveList(root.Transform.Find("Panel")!.SceneObject, 20f, 516f, 460f);
        return root;
    }

    /// <summary>
    /// A unit's reveal: the figure stands in the picture's place, the class with its emblem and the genesis mark,
    /// the special skill with its card, and the rows of the passives with their pictures.
    /// </summary>
    private static SceneObject Unit(SceneObject root)
    {
        var view = root.GetComponent<NftBoxOpenRewardModal>()!;
        var body = root.Transform.Find("Panel")!.SceneObject;
        // The figure stands where the other kinds show their picture: the picture's own image stays off.
        view.RewardImage!.Enabled = false;
        view.QuorinPos = UILayout.Place("QuorinPos", Box("Quorin", body, 110f, 60f, 280f, 280f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), Vector2.Zero).Transform;
        view.QuorinPos.LocalScale = new Vector3(1.2f);
        var classRow = Box("ClassIconView", body, 20f, 404f, 460f, 36f);
        view.ClassIconView = new ClassIconViewBase
        {
            Base = classRow,
            ClassIcon = CharaDetailModal.ClassEmblem(Box("ClassIcon", classRow, 150f, 2f, 32f, 32f)),
            NameText = Label(Box("NameText", classRow, 188f, 0f, 272f, 36f), 20f, Selection, TextAnchor.MiddleLeft),
        };
        view.GenesisIconUI = CharaDetailModal.GenesisMark(Box("GenesisIconUI", classRow, 90f, 6f, 44f, 25f));
        var special = Box("SpecialSkillView", body, 20f, 446f, 460f, 96f);
        DialogLook.Fill(special, Strip).RaycastTarget = false;
        var cardPlace = UILayout.Place("SkillCardIconPos", Box("SkillCardIcon", special, 6f, 6f, 62f, 84f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        cardPlace.Transform.LocalScale = new Vector3(0.62f);
        view.SpecialSkillView = new SpecialSkillViewBase
        {
            Base = special,
            SkillCardIconPos = cardPlace.Transform,
            NameText = Label(Box("NameText", special, 80f, 0f, 370f, 96f), 20f, Color.White, TextAnchor.MiddleLeft),
        };
        for (var i = 0; i < PassiveRows; i++)
        {
            var row = Box($"PassiveSkillView{i + 1}", body, 20f, 550f + i * 48f, 460f, 44f);
            DialogLook.Fill(row, Cell).RaycastTarget = false;
            var iconObject = Box("PassiveIcon", row, 6f, 2f, 40f, 40f);
            var icon = iconObject.AddComponent<PassiveIcon>();
            icon.Icon = UILayout.Stretched("Icon", iconObject).AddComponent<Image>();
            icon.Icon.Enabled = false;
            icon.Icon.RaycastTarget = false;
            view.PassiveSkillViewList.Add(new PassiveSkillViewBase
            {
                Base = row,
                PassiveIcon = icon,
                NameText = Label(Box("NameText", row, 56f, 0f, 398f, 44f), 18f, Color.White, TextAnchor.MiddleLeft),
            });
            row.SetActive(false);
        }
        return root;
    }

    private static SceneObject Mark(SceneObject body, string name, float x, string key, Color color)
    {
        var mark = Box(name, body, x, 20f, 84f, 32f);
        DialogLook.Fill(mark, color).RaycastTarget = false;
        Label(UILayout.Stretched("Text", mark), 16f, Color.White, TextAnchor.MiddleCenter, key);
        return mark;
    }
}
