namespace Velloran.Quorin;

/// <summary>Any team the deck screens edit: a player team or a championship team.</summary>
public interface ITeamModel
{
    int TeamId { get; }

    string TeamName { get; }

    void SetTeamName(string teamName);

    /// <summary>A new list of the members.</summary>
    List<IDeckTeamMember> GetTeamMemberList { get; }

    /// <summary>Orders the members by cell and numbers them by their new places.</summary>
    void SortPosition();

    /// <summary>Keeps only the members at the given list indexes, in that order.</summary>
    void SortByIndexes(IList<int> unitIndexes);

    void RemoveTeamMember(int index);
}
