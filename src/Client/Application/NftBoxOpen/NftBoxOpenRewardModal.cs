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

    public vlButton? NextButton { get; set; }

    public Image? BackGroundImage { get; set; }

    public ItemIcon? RewardIcon { get; set; }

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

    [Template(CharmTemplate)]
    private static SceneObject BuildCharm() => Build("NftBoxOpenCharmModal");

    [Template(WeaponTemplate)]
    private static SceneObject BuildWeapon() => Build("NftBoxOpenWeaponModal");

    [Template(ItemTemplate)]
    private static SceneObject BuildItem() => Build("NftBoxOpenItemModal");

    [Template(QuorinTemplate)]
    private static SceneObject BuildQuorin() => Build("NftBoxOpenQuorinModal");

    private static SceneObject Build(string name)
    {
        var root = DialogLook.Root(name);
        var view = root.AddComponent<NftBoxOpenRewardModal>();
        view.BackGroundImage = root.AddComponent<Image>();
        view.BackGroundImage.Color = Color.FromHex("#1B1E3A");
        var body = UILayout.Place("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500f, 820f));
        var picture = Box("RewardIcon", body, 110f, 60f, 280f, 280f);
        DialogLook.Fill(picture, Cell).RaycastTarget = false;
        view.ItemIconImage = picture.Transform;
        view.RewardIcon = picture.AddComponent<ItemIcon>();
        view.RewardIcon.Icon = UILayout.Stretched("Icon", picture).AddComponent<Image>();
        view.RewardIcon.Icon.PreserveAspect = true;
        view.RewardIcon.Icon.RaycastTarget = false;
        view.NewIcon = Mark(body, "NewIcon", 110f, "NFT_BOX_REWARD_NEW", Chosen);
        view.NFTIcon = Mark(body, "NFTIcon", 200f, "NFT_BOX_REWARD_NFT", DialogLook.Positive);
        view.ExIcon = Mark(body, "ExIcon", 290f, "NFT_BOX_REWARD_EX", Shortage.WithAlpha(1f));
        view.NameText = Label(Box("NameText", body, 20f, 390f, 460f, 50f), 30f, Color.White);
        view.Line1Text = Label(Box("Line1Text", body, 20f, 444f, 460f, 36f), 20f, Selection);
        view.Line2Text = Label(Box("Line2Text", body, 20f, 482f, 460f, 36f), 20f, Color.White);
        view.Line3Text = Label(Box("Line3Text", body, 20f, 520f, 460f, 36f), 20f, Color.White);
        view.NumText = Label(Box("NumText", body, 20f, 444f, 460f, 50f), 30f, Selection);
        view.ConvertedPrizeText = Label(Box("ConvertedPrizeText", body, 20f, 560f, 460f, 60f), 18f, Color.White);
        view.CanNotBeExhibitedObj = Box("CanNotBeExhibited", body, 100f, 600f, 300f, 36f);
        DialogLook.Fill(view.CanNotBeExhibitedObj, DialogLook.Negative).RaycastTarget = false;
        Label(UILayout.Stretched("Text", view.CanNotBeExhibitedObj), 16f, Color.White, TextAnchor.MiddleCenter, "NFT_BOX_REWARD_CAN_NOT_EXHIBITED");
        var boxIcon = Box("NftBoxIcon", body, 20f, 20f, 80f, 80f);
        view.NftBoxIcon = boxIcon.AddComponent<Image>();
        view.NftBoxIcon.PreserveAspect = true;
        view.NftBoxIcon.RaycastTarget = false;
        view.NextButton = Button("NextButton", body, "NFT_BOX_REWARD_NEXT", DialogLook.Positive, 150f, 700f, 200f, 70f, 24f);
        view.Animator = body.AddComponent<ViewAnimator>();
        view.Animator.AddClip(new ViewAnimationClip(LoopState, "loop")).Track("RewardIcon", AnimatedProperty.LocalScale)
            .Key(0f, Vector3.One).Key(1f, new Vector3(1.04f)).Key(2f, Vector3.One);
        foreach (var mark in new[] { view.NewIcon, view.NFTIcon, view.ExIcon, view.CanNotBeExhibitedObj }) mark.SetActive(false);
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
