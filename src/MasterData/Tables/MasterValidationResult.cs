using System.Text;

namespace Velloran.Quorin.MasterData.Tables;

/// <summary>Collects the failures a consistency check of master tables finds; bad data is reported here, never thrown.</summary>
public sealed class MasterValidationResult
{
    private readonly List<MasterValidationFailure> _failures = [];

    public IReadOnlyList<MasterValidationFailure> FailedResults => _failures;

    public bool IsValidationFailed => _failures.Count > 0;

    public void AddFail(Type recordType, string message, object row) => _failures.Add(new(recordType, message, row));

    public string FormatFailedResults()
    {
        var text = new StringBuilder();
        foreach (var failure in _failures)
        {
            text.Append(failure.RecordType.FullName).Append(' ').AppendLine(failure.Message);
        }
        return text.ToString();
    }
}

public sealed record MasterValidationFailure(Type RecordType, string Message, object Row);
