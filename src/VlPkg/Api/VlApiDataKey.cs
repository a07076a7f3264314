namespace VlPkg.Api;

/// <summary>Keys of the API package in the data registry.</summary>
public enum VlApiDataKey
{
    /// <summary>The settings object the game registers at start-up.</summary>
    Setting = 0,
}
