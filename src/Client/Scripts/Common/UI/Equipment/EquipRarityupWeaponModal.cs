/*
 * Lays out the result of a rarity change: a picture with a glow around it, the name, and the
 * rarities before and after with an arrow between them. Build creates the named boxes and one
 * hidden glow per rarity that can be reached, and Awake finds the widgets again by those names.
 * The texts, the picture and the choice of glow are left to the controller.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The result of a rarity change: the equipment's picture and name, its rarity before and after, and the effect of the rarity reached.</summary>
public sealed class EquipRarityupWeaponModal : Behaviour
{
    public const string TemplateName = "UI/XD/EquipRarityupWeaponModal";

    /// <summary>The effect objects shown for one rarity reached.</summary>
    public sealed record RarityUpEffect(Rarity Rarity, SceneObject? FrontEffectObject, SceneObject? BackEffectObject);

    public vlText? WeaponNameText { get; private set; }

    public Image? WeaponSample { get; private set; }

    public vlText? BeforeRarityText { get; private set; }

    public vlText? AfterRarityText { get; private set; }

    public vlButton? CloseButton { get; private set; }

    /// <summary>
    /// Filled by Build and read by the controller, which compares each entry's rarity with the one
    /// reached.
    /// </summary>
    public IReadOnlyList<RarityUpEffect> RarityUpEffectList { get; set; } = [];

    protected override void Awake()
    {
        // These names must match the boxes made in Build; renaming one side alone breaks the link
        // between them.
        WeaponNameText = ViewSearch.Deep<vlText>(Transform, "WeaponNameText");
        WeaponSample = ViewSearch.Deep<Image>(Transform, "WeaponSample");
        BeforeRarityText = ViewSearch.Deep<vlText>(Transform, "BeforeRarityText");
        AfterRarityText = ViewSearch.Deep<vlText>(Transform, "AfterRarityText");
        CloseButton = ViewSearch.Deep<vlButton>(Transform, "CloseButton");
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("EquipRarityupWeaponModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(520f, 560f));
        var view = root.AddComponent<EquipRarityupWeaponModal>();
        List<RarityUpEffect> effects = [];
        // Common has no entry, so a result of Common shows no glow.
        foreach (var rarity in new[] { Rarity.UnCommon, Rarity.Rare, Rarity.Epic, Rarity.Legendary, Rarity.Mystic })
        {
            var back = Glow(panel, $"BackEffect{rarity}", rarity, 0.35f);
            // The front effect is null here, so only the back glow is switched on and off.
            effects.Add(new RarityUpEffect(rarity, null, back));
        }
        view.RarityUpEffectList = effects;
        DialogLook.CloseButton(panel);
        // The 200 wide picture starts at 160 in the 520 wide panel and is therefore centred.
        Box("WeaponSample", panel, 160f, 50f, 200f, 200f).AddComponent<Image>();
        Label(Box("WeaponNameText", panel, 20f, 270f, 480f, 40f), 24f, DialogLook.Ink);
        var before = Label(Box("BeforeRarityText", panel, 20f, 330f, 200f, 40f), 22f, DialogLook.Ink);
        Label(Box("Arrow", panel, 220f, 330f, 80f, 40f), 26f, DialogLook.Ink).Label.Text = "→";
        var after = Label(Box("AfterRarityText", panel, 300f, 330f, 200f, 40f), 22f, DialogLook.Ink);
        // Both labels receive rarity names with colour, which need rich text to be drawn as such.
        before.Label.RichText = after.Label.RichText = true;
        return root;
    }

    private static SceneObject Glow(SceneObject panel, string name, Rarity rarity, float alpha)
    {
        // Reaches 20 beyond the picture on each side: x 140 to 380 around 160 to 360, and y 30 to
        // 270 around 50 to 250.
        var glow = Box(name, panel, 140f, 30f, 240f, 240f);
        // Legendary and Mystic both take the default colour.
        var colour = rarity switch
        {
            Rarity.UnCommon => Move,
            Rarity.Rare => DialogLook.Positive,
            Rarity.Epic => Color.FromHex("#B07CFF"),
            _ => Selection,
        };
        // The glow is decoration and must not catch clicks.
        DialogLook.Fill(glow, colour.WithAlpha(alpha)).RaycastTarget = false;
        // Starts hidden; the controller shows the one for the rarity reached.
        glow.SetActive(false);
        return glow;
    }
}
