using VlPkg.Api;

namespace Velloran.Quorin.Api;

/// <summary>
/// What the API settings need of the rest of the game around a call: the screens (overlay, scene,
/// transition, texts), the player (language, user code), the error reporter and the game chat.
/// The screen and player subsystems install theirs in <see cref="ApiSettings.Services"/>.
/// </summary>
public interface IApiGameServices
{
    /// <summary>A scene move's transition is open on the transition layer.</summary>
    bool IsSceneTransitionOpen { get; }

    ApiScene CurrentScene { get; }

    /// <summary>The player's language key (as in "&amp;lang=").</summary>
    string LanguageKey { get; }

    /// <summary>The player's language as the access-token request form names it ("jpn", "eng" ...).</summary>
    string LanguageTokenHeader { get; }

    /// <summary>The player's user code; empty while there is no player status.</summary>
    string UserCode { get; }

    void ShowLoadingOverlay(SpinnerType spinner);

    /// <summary>Closes the loading overlay unless closing is locked.</summary>
    void CloseLoadingOverlay();

    /// <summary>The localised text of a message key.</summary>
    string GetTextByKey(string key);

    /// <summary>Reports a failed call to the error reporter; never blocks.</summary>
    void ReportApiException(VlApiStatusCode status, string groupName, string? errorMessage, string? detailMessage);

    /// <summary>Gives a failed chat poll to the game chat; true when the chat handled it (and ran <paramref name="complete"/>).</summary>
    bool CheckErrorForGameChat(IVlApiWorker worker, Action complete);
}
