/*
 * Typed lookups over SkillCardMaster rows by their int SkillCardId, forwarding to the primary-key
 * search of the MasterTable base that receives the rows and the key on construction.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class SkillCardMasterTable : MasterTable<SkillCardMaster>, IMasterTableOf<SkillCardMaster, SkillCardMasterTable>
{
    private static readonly MasterKey<SkillCardMaster, int> PrimaryKey =
        new(nameof(SkillCardMaster.SkillCardId), static row => row.SkillCardId);

    public SkillCardMasterTable(SkillCardMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    /// <summary>
    /// Takes rows already wrapped as MasterRows; the static Create below goes through this
    /// overload, while outside assemblies use the array one.
    /// </summary>
    internal SkillCardMasterTable(MasterRows<SkillCardMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static SkillCardMasterTable IMasterTableOf<SkillCardMaster, SkillCardMasterTable>.Create(MasterRows<SkillCardMaster> rows) => new(rows);

    public SkillCardMaster FindBySkillCardId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// MaybeNullWhen(false) lets the compiler treat result as non-null once the method has returned
    /// true, and warn about its use otherwise.
    /// </summary>
    public bool TryFindBySkillCardId(int key, [MaybeNullWhen(false)] out SkillCardMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public SkillCardMaster? FindClosestBySkillCardId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<SkillCardMaster> FindRangeBySkillCardId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<SkillCardMaster, SkillCardMasterTable>(PrimaryKey);
}
