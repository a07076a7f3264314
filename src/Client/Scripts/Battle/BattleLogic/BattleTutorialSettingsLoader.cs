using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>Loads the shipped tutorial settings into the battle connection before a tutorial battle connects.</summary>
public static class BattleTutorialSettingsLoader
{
    /// <summary>The settings, their teams made from the computer deck presets they name; none (logged) when the content has none readable.</summary>
    public static async Task<BattleTutorialSettings?> LoadAsync()
    {
        using var loader = new AssetLoader();
        var done = new TaskCompletionSource<string?>();
        loader.Load<TextAsset>(BattleTutorialSettings.Address, (loaded, text) => done.TrySetResult(loaded ? text?.Text : null));
        var json = await done.Task;
        if (json is null)
        {
            Debug.LogError("The tutorial settings " + BattleTutorialSettings.Address + " are missing.");
            return null;
        }
        try
        {
            return BattleTutorialSettings.Parse(json, Team);
        }
        catch (FormatException error)
        {
            Debug.LogError(error.Message);
            return null;
        }
    }

    /// <summary>The team of a computer deck preset, its units as the preset sets them.</summary>
    private static BattleTeamParameter Team(int deckSettingGroupId) =>
        MasterDataManager.GetDeckSettingGroupMasters().Any(g => g.DeckSettingGroupId == deckSettingGroupId) && BattleLogicManager.Ins is { } manager
            ? manager.CreateArenaCpuTeam(deckSettingGroupId)
            : new BattleTeamParameter { Formations = [] };
}
