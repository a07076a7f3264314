namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "help_detail_m"; it exposes the key alone.</summary>
public interface IHelpDetailMaster
{
    int HelpDetailId { get; }
}
