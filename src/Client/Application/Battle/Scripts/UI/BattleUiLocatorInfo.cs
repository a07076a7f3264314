namespace Quorin;

/// <summary>One cell's verdict for the card being aimed: how its panel shows and whether it may be chosen.</summary>
public sealed class BattleUiLocatorInfo(Locator.PanelState panelState, bool isTargetable, Locator locator)
{
    public Locator.PanelState PanelState { get; } = panelState;

    public bool IsTargetable { get; } = isTargetable;

    public Locator Locator { get; } = locator;
}
