namespace Velloran.Quorin;

/// <summary>The tags the deck detail list's drag reads: "DeckPanel" on a row's hit area, "Block" where no drag may start.</summary>
public static class DeckObjectTag
{
    public const string DeckPanel = "DeckPanel";
    public const string Block = "Block";
}
