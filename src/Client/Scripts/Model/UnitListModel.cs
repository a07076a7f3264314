using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The units the player owns, rebuilt from each answer that carries them.</summary>
public sealed class UnitListModel
{
    public List<UnitModel> List { get; } = [];

    public void UpdateData(ProtoUserNftUnitData?[]? records)
    {
        List.Clear();
        foreach (var record in records ?? []) List.Add(new UnitModel(record));
    }
}
