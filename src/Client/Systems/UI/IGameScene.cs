namespace Velloran.Quorin.UISystem;

/// <summary>A game scene as the back history sees it; the game's scene base implements it.</summary>
public interface IGameScene
{
    /// <summary>The main view to go back to when the history is empty, or none.</summary>
    Type? DefaultViewController { get; }
}
