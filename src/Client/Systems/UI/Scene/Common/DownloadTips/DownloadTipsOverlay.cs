using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The tips carousel shown during a download: tip pictures that turn by themselves every few seconds or by a swipe.</summary>
public sealed class DownloadTipsOverlay : Behaviour
{
    public const string TemplateName = "UI/Common/DownloadTipsOverlay";

    /// <summary>The size of a tip picture, and the step between two pictures of the carousel.</summary>
    public static readonly Vector2 TipSize = new(480f, 270f);

    public const float AutoSwipeSeconds = 5f;

    /// <summary>The template's objects by their paths under the root ("Swipe/Holder").</summary>
    public LayoutPathCache uiCache { get; } = new();

    public vlSwipeRotation? Swipe { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched(TemplateName, null);
        var view = root.AddComponent<DownloadTipsOverlay>();
        var centre = new Vector2(0.5f, 0.5f);
        // Under the title's logo, clear of the buttons of a dialog asked during the download.
        var carousel = UILayout.Place("Swipe", root, centre, centre, new Vector2(0f, 45f), TipSize);
        // The mask's picture catches the swipes and hides the pictures waiting on either side.
        carousel.AddComponent<Image>();
        carousel.AddComponent<Mask>().ShowMaskGraphic = false;
        var holder = UILayout.Place("Holder", carousel, centre, centre, Vector2.Zero, TipSize);
        var swipe = carousel.AddComponent<vlSwipeRotation>();
        swipe.HolderObject = holder;
        swipe.WidgetSize = TipSize.X + 20f;
        swipe.AutoSwipeDelay = AutoSwipeSeconds;
        swipe.TweenWrappedObject = false;
        view.Swipe = swipe;
        view.uiCache.Add(carousel, carousel.Name);
        return root;
    }
}
