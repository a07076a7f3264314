namespace Velloran.Quorin.Api;

/// <summary>The current scene as the day-change check tells scenes apart.</summary>
public enum ApiScene
{
    None = 0,
    TitleLaunch = 1,
    Title = 2,
    Battle = 3,
    /// <summary>Any scene of the running game (home, shop, deck, ...).</summary>
    Other = 4,
}
