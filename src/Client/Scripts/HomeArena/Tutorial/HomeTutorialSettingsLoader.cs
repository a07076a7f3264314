/*
 * Fetches the steps' text asset, waits for its callback and parses the result, turning a missing
 * asset or unreadable text into a logged error and null.
 */
using Quorin.Engine;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

/// <summary>Loads the home tutorial's steps from the content.</summary>
public static class HomeTutorialSettingsLoader
{
    /// <summary>The steps; none (logged) when the content has none readable.</summary>
    public static async Task<HomeTutorialSettings?> LoadAsync()
    {
        using var loader = new AssetLoader();
        // Bridges the loader's callback to await; TrySetResult tolerates a repeated callback,
        // where SetResult would throw.
        var done = new TaskCompletionSource<string?>();
        // A failed load and a loaded asset without text both arrive as null.
        loader.Load<TextAsset>(HomeTutorialSettings.Address, (loaded, text) => done.TrySetResult(loaded ? text?.Text : null));
        var json = await done.Task;
        if (json is null)
        {
            Debug.LogError("The home tutorial's steps " + HomeTutorialSettings.Address + " are missing.");
            return null;
        }
        try
        {
            return HomeTutorialSettings.Parse(json);
        }
        catch (FormatException error)
        {
            Debug.LogError(error.Message);
            return null;
        }
    }
}
