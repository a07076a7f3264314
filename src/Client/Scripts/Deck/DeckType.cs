namespace Velloran.Quorin;

/// <summary>The kinds of team the deck screen edits, one deck view each.</summary>
public enum DeckType
{
    Arena = 0,
    Championship = 1,
    Championship_Limited = 2,
}
