namespace Quorin.Engine.Platform.WebView;

/// <summary>What a web view reports about its page: script messages, errors, HTTP errors, the start and end of a load, and hooked addresses.</summary>
public sealed class WebViewCallbacks
{
    public Action<string>? ScriptMessage { get; init; }

    public Action<string>? Error { get; init; }

    public Action<string>? HttpError { get; init; }

    public Action<string>? Started { get; init; }

    public Action<string>? Loaded { get; init; }

    public Action<string>? Hooked { get; init; }
}
