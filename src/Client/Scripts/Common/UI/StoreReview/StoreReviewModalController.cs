/*
 * Handles the star-rating dialog from first tap to reported result. Initialize attaches the
 * handlers and starts with no star lit and OK disabled; LightStars then updates the stars and
 * enables OK. The rating is not stored on a tap: OnDestroy counts the lit images and hands the
 * number to the opener through Callback.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The star-rating dialog: a tap on a star lights it and those before it and enables OK; OK reports
/// the number of lit stars as "Result", cancel reports 0.
/// </summary>
public sealed class StoreReviewModalController : ModalPrefabController<StoreReviewModal>
{
    public const string ResultKey = "Result";
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private int m_result;
    private bool m_isCancel;

    public override string Name => StoreReviewModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    protected override void Initialize()
    {
        m_result = 0;
        m_isCancel = false;
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CancelButton, () =>
        {
            m_isCancel = true;
            Close();
        });
        UIUtil.AddClickListenerForvlButton(view.OkButton, Close);
        for (var i = 0; i < view.StarButtons.Count; i++)
        {
            // Each handler needs its own copy: the loop variable is shared, so after the loop
            // every handler would see 5 and light all the stars.
            var position = i;
            UIUtil.AddClickListenerForvlButton(view.StarButtons[i], () => LightStars(position));
        }
        foreach (var star in view.OnStarObjects) star.SceneObject.SetActive(false);
        SetOkEnabled(false);
        view.TitleText?.SetTextByKey("STORE_REVIEW_MODAL_TITLE");
        view.ContentsText?.SetTextByKey("STORE_REVIEW_MODAL_MESSAGE");
        view.OkButtonText?.SetTextByKey("STORE_REVIEW_OK_BUTTON");
        view.CancelButtonText?.SetTextByKey("STORE_REVIEW_LATER_BUTTON");
    }

    protected override void OnDestroy()
    {
        // Cancel skips the count, so the result stays 0 even with stars lit. It also stays 0 if
        // the view is no longer there.
        if (!m_isCancel && PrefabScript is { } view) m_result = view.OnStarObjects.Count(star => star.SceneObject.ActiveSelf);
        Callback?.SetData(ResultKey, m_result);
    }

    private void LightStars(int position)
    {
        if (PrefabScript is not { } view) return;
        // Also turns off stars after the tapped one, so a rating can be lowered: position 2 lights
        // indexes 0 to 2, which counts as 3.
        for (var i = 0; i < view.OnStarObjects.Count; i++) view.OnStarObjects[i].SceneObject.SetActive(i <= position);
        SetOkEnabled(true);
    }

    private void SetOkEnabled(bool enabled)
    {
        if (PrefabScript is not { } view) return;
        if (view.OkButton is { } ok) ok.Interactable = enabled;
        if (view.OkButtonText is { } text) text.Label.Color = enabled ? Color.White : Grey;
    }
}
