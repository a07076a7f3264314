using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Routines;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>The texts, buttons and steps that the message dialogs share.</summary>
internal static class MessageDialog
{
    /// <summary>The text of the key when one is set, else the text as it stands.</summary>
    public static void SetText(vlText? label, string text, string key)
    {
        if (label == null) return;
        if (string.IsNullOrEmpty(key)) label.SetText(text);
        else label.SetTextByKey(key);
    }

    /// <summary>A button's label; an empty text keeps the template's.</summary>
    public static void SetButtonText(vlText? label, string text)
    {
        if (label != null && !string.IsNullOrEmpty(text)) label.SetText(text);
    }

    /// <summary>The button's one click handler, replacing any added before.</summary>
    public static void OnClick(vlButton? button, Action action)
    {
        if (button != null) button.AddClickListener(action);
    }

    /// <summary>
    /// While a scene transition is on screen a dialog on the Modal layer would be hidden under it: the
    /// copy opens on the Overlay layer with the dialog's close callback and shows the parameter, which
    /// is still in the registry. True when the dialog handed over; it then has no callback and is to close.
    /// </summary>
    public static bool HandOverDuringTransition(IVlPrefabController dialog, IVlCallback? callback, IVlPrefabController copy)
    {
        if (dialog.Layer != VlSceneLayer.Modal || VlSceneManager.GetControllerCount(VlSceneLayer.Transition) < 1) return false;
        copy.SetCallback(callback);
        VlSceneManager.OpenOverlay(copy, null);
        dialog.SetCallback(null);
        return true;
    }

    /// <summary>
    /// Once a scrolling body is laid out and its scroll bar has shown or hidden itself, a body that fits
    /// is covered by <paramref name="disableScroll"/>; then <paramref name="then"/> runs.
    /// </summary>
    public static IEnumerator CheckScroll(RectTransform? scrollBar, RectTransform? disableScroll, Action? then)
    {
        // Shown between two frames, the body is laid out as the next frame draws, and the scroll view
        // sets its bar in the LateUpdate after that, which routines of that frame precede.
        yield return new WaitForFrames(3);
        if (scrollBar != null && disableScroll != null) disableScroll.SceneObject.SetActive(!scrollBar.SceneObject.ActiveSelf);
        then?.Invoke();
    }

    /// <summary>Once the grid has laid the buttons out in a drawn frame it is switched off, so they stay where it put them.</summary>
    public static IEnumerator FixButtonLayout(MessageModal view)
    {
        // Layouts are applied as a frame draws; shown between two frames, the view is first drawn in the next one.
        yield return new WaitForFrames(2);
        if (view.GridLayout != null) view.GridLayout.Enabled = false;
    }
}
