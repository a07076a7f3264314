/*
 * Builds the template of the logo screen that TitleCorporateViewController drives. Build lays out
 * a white root, a centred logo and one fade clip, and the controller only looks the clip up by
 * name. It starts the clip once its minimum show time has passed and the master load is in, then
 * closes the view when the clip stops playing.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The maker's logo in the middle of a white screen, with the clip that fades it out.</summary>
public sealed class TitleCorporateView : Behaviour
{
    public const string TemplateName = "TitleCorporateView";
    public const string FadeOutAnimationName = "TitleCorporateView_FadeOut";

    /// <summary>The content's picture of the logo, under "UIParts/".</summary>
    public const string LogoArt = "title_corporate_logo";

    public const float FadeOutSeconds = 0.4f;

    public static readonly Color Ground = Color.White;
    public static readonly Vector2 LogoSize = new(360f, 240f);

    public Image? Logo { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched(TemplateName, null);
        var view = root.AddComponent<TitleCorporateView>();
        root.AddComponent<Image>().Color = Ground;
        var centre = new Vector2(0.5f, 0.5f);
        var logo = UILayout.Place("Logo", root, centre, centre, Vector2.Zero, LogoSize);
        view.Logo = logo.AddComponent<Image>();
        view.Logo.RaycastTarget = false;
        // Without the picture, the logo area becomes a plain block in the frame colour, so the
        // fade still has something to act on.
        if (UiArt.Sprite(LogoArt) is { } picture) view.Logo.Sprite = picture;
        else view.Logo.Color = DialogLook.Frame;
        var clip = root.AddComponent<ViewAnimator>().AddClip(new ViewAnimationClip(FadeOutAnimationName, FadeOutAnimationName) { IgnoreTimeScale = true });
        // The track finds its target by object name, so "Logo" must match the name placed above.
        // Only the logo fades; the white ground stays.
        clip.Track("Logo", AnimatedProperty.Alpha).Key(0f, 1f).Key(FadeOutSeconds, 0f, Ease.InQuad);
        return root;
    }
}
