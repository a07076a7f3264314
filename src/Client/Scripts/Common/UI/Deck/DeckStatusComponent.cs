/*
 * Builds a translucent strip with three caption and number pairs, and hands the number labels to
 * whoever fills them in. Build names each label from its caption plus "ValueText", and Awake looks
 * the labels up by those same names, so a caption and its path must change together. No numbers
 * are set here; the labels stay empty until the controller writes to them.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A square's small panel of the member's hit points, attack and speed, found by their paths when the view is created.</summary>
public sealed class DeckStatusComponent : Behaviour
{
    public const string TemplateName = "UI/XD/DeckStatusComponent";
    public const float Width = 156f;
    public const float Height = 30f;

    public vlText? HpText { get; private set; }

    public vlText? AttackText { get; private set; }

    public vlText? SpeedText { get; private set; }

    protected override void Awake()
    {
        // A path that finds nothing leaves the property null, and the controller skips a null
        // label.
        HpText = Transform.Find("HPValueText")?.GetComponent<vlText>();
        AttackText = Transform.Find("ATKValueText")?.GetComponent<vlText>();
        SpeedText = Transform.Find("SPDValueText")?.GetComponent<vlText>();
    }

    /// <summary>A dark strip under the figure's feet, three captioned numbers side by side.</summary>
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place("DeckStatusComponent", null, new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(0.5f, 0.5f),
            System.Numerics.Vector2.Zero, new System.Numerics.Vector2(Width, Height));
        DialogLook.Fill(root, Color.Black.WithAlpha(0.7f));
        string[] captions = ["HP", "ATK", "SPD"];
        for (var i = 0; i < captions.Length; i++)
        {
            // The 148 units inside the side margins give columns 49.33 wide, starting at 4, 53.33
            // and 102.67. The last number box therefore ends at 152.67, inside the 156 of the
            // strip.
            var x = 4f + i * (Width - 8f) / 3f;
            Label(Box(captions[i] + "Caption", root, x, 0f, 24f, Height), 10f, Color.White.WithAlpha(0.8f), TextAnchor.MiddleLeft).SetText(captions[i]);
            Label(Box(captions[i] + "ValueText", root, x + 20f, 0f, 30f, Height), 13f, Color.White, TextAnchor.MiddleRight);
        }
        root.AddComponent<DeckStatusComponent>();
        return root;
    }
}
