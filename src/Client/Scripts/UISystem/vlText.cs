using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The game's text label: the text of its <see cref="LocalizeKey"/> or whatever a screen sets, with
/// "|" and "&lt;br&gt;" as line breaks and ruby tags expanded. Touches pass through it.
/// </summary>
public class vlText : QuorinTextBase
{
    /// <summary>The key whose text the label shows when it is created; empty for labels that screens fill.</summary>
    public string LocalizeKey { get; set; } = "";

    /// <summary>False: a key without a text leaves the label as it is instead of showing the key.</summary>
    public bool DisplayKeyOnError { get; set; } = true;

    /// <summary>True once the label's touch handling was set on its first frame (or kept by the template).</summary>
    public bool setDefaultSettingsStart { get; set; }

    public static string GetTextByKey(string? key) => MessageDictionary.GetMessage(key);

    /// <summary>The key's text formatted; the key unformatted when it has no text; none for an empty key.</summary>
    public static string? GetTextByKeyFormat(string? key, params string[] args) => GetTextByKeyFormat2(key, args);

    public static string? GetTextByKeyFormat2(string? key, params object?[] args)
    {
        if (string.IsNullOrEmpty(key)) return null;
        return MessageDictionary.GetMessageOrNull(key) is { } text ? VlUtil.Format(text, args) : key;
    }

    public void SetTextByKey(string? key)
    {
        if (string.IsNullOrEmpty(key)) return;
        var text = GetTextByKey(key);
        if (text == key && !DisplayKeyOnError) return;
        SetText(text);
    }

    public void SetTextByKeyFormat(string? key, params string[] args) => SetText(GetTextByKeyFormat(key, args));

    /// <summary>Formats the label's own key's text.</summary>
    public void Format(params string[] args) => SetText(VlUtil.Format(GetTextByKey(LocalizeKey), args));

    /// <summary>The same as <see cref="SetText(string?)"/>: a label shows its text whatever the language.</summary>
    public void SetText(string? value, LanguageModel.LanguageType language)
    {
        _ = language;
        SetText(value);
    }

    public void SetText(string? value)
    {
        if (value is null)
        {
            text = "";
            return;
        }
        var shown = value.Replace("|", "\n", StringComparison.Ordinal).Replace("<br>", "\n", StringComparison.Ordinal);
        if (shown.Contains("<r=", StringComparison.Ordinal))
        {
            RubyTextUtil.SetTextAndExpandRuby(this, shown, fixedLineHeight: false, autoMarginTop: true);
            return;
        }
        text = shown;
    }

    protected override void Awake()
    {
        base.Awake();
        if (!string.IsNullOrEmpty(LocalizeKey))
        {
            SetTextByKey(LocalizeKey);
            return;
        }
        SetText(text);
    }

    protected override void Start()
    {
        base.Start();
        if (setDefaultSettingsStart) return;
        Label.RaycastTarget = false;
        setDefaultSettingsStart = true;
    }
}
