using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The texts and buttons of the message dialogs, filled the same way by each of them.</summary>
internal static class MessageDialog
{
    /// <summary>The text of the key when one is set, else the text as it stands.</summary>
    public static void SetText(Label? label, string text, string key)
    {
        if (label == null) return;
        label.Text = LineBreaks(string.IsNullOrEmpty(key) ? text : MessageKeyText.Get(key));
    }

    /// <summary>A button's label; an empty text keeps the template's.</summary>
    public static void SetButtonText(Label? label, string text)
    {
        if (label != null && !string.IsNullOrEmpty(text)) label.Text = LineBreaks(text);
    }

    /// <summary>The button's one click handler, replacing any added before.</summary>
    public static void OnClick(Button? button, Action action)
    {
        if (button == null) return;
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(action);
    }

    private static string LineBreaks(string? text) => (text ?? "").Replace("|", "\n", StringComparison.Ordinal).Replace("<br>", "\n", StringComparison.Ordinal);
}
