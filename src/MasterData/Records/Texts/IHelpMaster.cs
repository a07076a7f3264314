namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "help_m"; it exposes the key alone.</summary>
public interface IHelpMaster
{
    int HelpId { get; }
}
