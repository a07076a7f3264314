namespace Velloran.Quorin.UISystem;

/// <summary>What every message dialog shows and does; texts are shown as they stand unless their key is set.</summary>
public abstract record MessageDialogParameter
{
    public string Title { get; init; } = "";

    public string TitleKey { get; init; } = "";

    public string Message { get; init; } = "";

    public string MessageKey { get; init; } = "";

    /// <summary>The body aligned left on its middle line instead of the template's alignment.</summary>
    public bool IsMeesageAlignLeft { get; init; }

    /// <summary>A text, not a key; empty keeps the template's.</summary>
    public string LeftBtnText { get; init; } = "";

    public string RightBtnText { get; init; } = "";

    /// <summary>Run by the right button.</summary>
    public Action? CallBackOK { get; init; }

    /// <summary>Run by the left button and, unless <see cref="IsNotCancelClose"/>, by every other way of closing.</summary>
    public Action? CallBackCancel { get; init; }

    /// <summary>The left button runs its callback without closing; other closings run no cancel callback.</summary>
    public bool IsNotCancelClose { get; init; }
}
