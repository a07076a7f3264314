namespace Velloran.Quorin.UISystem;

/// <summary>The texts and buttons of the message dialogs, filled the same way by each of them.</summary>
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
}
