/*
 * Builds the reveal modal's object tree in code and holds the references through which
 * NftBoxOpenAnimModalController drives it. The controller parents the loaded box, grid, surprise
 * and chance-mode pieces under AnimParent, and covers the changes between them with the flash. It
 * sets the Out or In trigger, then waits until the matching flash state has played to its end, so
 * state and trigger names must agree with the animator set up in Build.
 */
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The card-reveal modal's view: the area the presentation pieces go under, a white flash layer above them and the skip button.</summary>
public sealed class NftBoxOpenAnimModal : Behaviour
{
    public const string TemplateName = "UI/NftBoxOpen/NftBoxOpenAnimModal";
    public const string WhiteOutState = "WhiteOut";
    public const string AlphaInState = "AlphaIn";
    public const string OutTrigger = "Out";
    public const string InTrigger = "In";
    /// <summary>
    /// Length of both flash clips; the controller also starts WhiteOut at this time to land on its
    /// last key, alpha 1, for instant white.
    /// </summary>
    public const float FlashSeconds = 0.25f;

    public ViewAnimator? FlashAnimator { get; set; }

    public Transform? AnimParent { get; set; }

    public vlButton? SkipButton { get; set; }

    public float SkipSecondsBeforeComplete { get; set; } = 0.5f;

    // Events for whoever wants to follow the presentation; the modal itself raises none of them.
    public event Action? OnOpenAnimePlayed;

    public event Action? OnRewardAnimePlayed;

    public event Action? OnSurpriseAnimPlayed;

    /// <summary>A chance mode played: its id and the effect parameters.</summary>
    public event Action<int, int[]>? OnChanceModeAnimPlayed;

    /// <summary>A presentation played: the effect parameters and whether it was the collaboration sequence.</summary>
    public event Action<int[], bool>? OnAnimPlayed;

    public void PlayOpenAnime() => OnOpenAnimePlayed?.Invoke();

    public void PlaynRewardAnime() => OnRewardAnimePlayed?.Invoke();

    public void PlaySurpriseAnime() => OnSurpriseAnimPlayed?.Invoke();

    public void PlayChanceModeAnime(int id, int[] effectParameters) => OnChanceModeAnimPlayed?.Invoke(id, effectParameters);

    public void PlayAnim(int[] effectParameters, bool isCollaboration) => OnAnimPlayed?.Invoke(effectParameters, isCollaboration);

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("NftBoxOpenAnimModal", null);
        root.AddComponent<Image>().Color = Color.FromHex("#0B0D1E");
        var view = root.AddComponent<NftBoxOpenAnimModal>();
        // Sibling order sets the layering: pieces lowest, flash over them, skip button on top so
        // that white never covers it.
        view.AnimParent = UILayout.Stretched("AnimParent", root).Transform;
        var flash = UILayout.Stretched("Flash", root);
        var white = flash.AddComponent<Image>();
        white.Color = Color.White;
        // The layer spans the modal even at alpha 0, so as a raycast target it would take the taps
        // meant for the cards.
        white.RaycastTarget = false;
        flash.AddComponent<CanvasGroup>().Alpha = 0f;
        var animator = flash.AddComponent<ViewAnimator>();
        animator.AddClip(new ViewAnimationClip(WhiteOutState, "flash")).Track("", AnimatedProperty.Alpha).Key(0f, 0f).Key(FlashSeconds, 1f);
        animator.AddClip(new ViewAnimationClip(AlphaInState, "flash")).Track("", AnimatedProperty.Alpha).Key(0f, 1f).Key(FlashSeconds, 0f);
        // Starting in AlphaIn means a first fade-in finds its state already current, sets no
        // trigger and only waits for the clip to finish.
        animator.Layers[0].DefaultState = AlphaInState;
        animator.Layers[0].AddTransition(null, WhiteOutState).WhenTrigger(OutTrigger);
        animator.Layers[0].AddTransition(null, AlphaInState).WhenTrigger(InTrigger);
        view.FlashAnimator = animator;
        view.SkipButton = DeckLook.Button("SkipButton", root, "NFT_BOX_OPEN_SKIP", DeckLook.Strip, 420f, 20f, 110f, 48f, 18f);
        // Stays hidden until the ordinary sequence reaches its chance mode.
        view.SkipButton.SceneObject.SetActive(false);
        return root;
    }
}
