using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>A member detail panel as the deck views see it.</summary>
public interface IBattleDeckCharaDetailComponentController
{
    RectTransform? RectTransform { get; }

    void SetUnit(IDeckTeamMember? teamMember, int teamId);

    void SetViewSelectTabType(DeckViewSelectTabType type);
}
