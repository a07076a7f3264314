namespace Velloran.Quorin;

/// <summary>Which half of the member detail panels shows.</summary>
public enum DeckViewSelectTabType
{
    Equip = 0,
    Skill = 1,
}
