using System.Numerics;
using Quorin.Engine;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The rarity-up choice beside its button: rarity-up, rarity update (with its pick-up badge) and close.</summary>
public sealed class RarityUpConfirmationComponent : Behaviour
{
    public const string TemplateName = "UI/XD/RarityUpConfirmationComponent";

    public vlButton? RarityUpButton { get; private set; }

    public vlButton? RarityUpdateButton { get; private set; }

    public vlButton? CloseButton { get; private set; }

    public SceneObject? PickupBadge { get; private set; }

    public RectTransform? Body { get; private set; }

    protected override void Awake()
    {
        Body = Transform.Find("Body") as RectTransform;
        RarityUpButton = Transform.Find("Body/RarityUpButton")?.GetComponent<vlButton>();
        RarityUpdateButton = Transform.Find("Body/RarityUpdateButton")?.GetComponent<vlButton>();
        CloseButton = Transform.Find("Body/CloseButton")?.GetComponent<vlButton>();
        PickupBadge = Transform.Find("Body/RarityUpdateButton/PickupBadge")?.SceneObject;
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Point("RarityUpConfirmationComponent", null, 0f, 0f);
        root.AddComponent<RarityUpConfirmationComponent>();
        var body = Box("Body", root, -80f, -170f, 200f, 160f);
        Picture(body, MenuFace);
        Button("RarityUpButton", body, "CHARM_BUTTON_RARITY_UP", DialogLook.Positive, 10f, 10f, 180f, 44f, 16f);
        var update = Button("RarityUpdateButton", body, "CHARM_BUTTON_RARITY_UPDATE", DialogLook.Positive, 10f, 60f, 180f, 44f, 16f);
        var badge = Box("PickupBadge", update.SceneObject, 160f, -6f, 24f, 20f);
        DialogLook.Fill(badge, Shortage.WithAlpha(1f));
        badge.SetActive(false);
        Button("CloseButton", body, "COMMON_BUTTON_CLOSE", DialogLook.Negative, 10f, 110f, 180f, 40f, 16f);
        FadeOut(root, "Body");
        return root;
    }
}
