/*
 * Provides battle pass experience rows by BattlePassExperienceId, with typed wrappers over the key
 * searches of MasterTable. Rows enter through either constructor and are paired there with the
 * static PrimaryKey.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

/// <summary>
/// The class names itself as the second type argument so that Create can return this exact table
/// type rather than the base.
/// </summary>
public sealed class BattlePassExperienceMasterTable : MasterTable<BattlePassExperienceMaster>, IMasterTableOf<BattlePassExperienceMaster, BattlePassExperienceMasterTable>
{
    private static readonly MasterKey<BattlePassExperienceMaster, int> PrimaryKey =
        new(nameof(BattlePassExperienceMaster.BattlePassExperienceId), static row => row.BattlePassExperienceId);

    public BattlePassExperienceMasterTable(BattlePassExperienceMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal BattlePassExperienceMasterTable(MasterRows<BattlePassExperienceMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static BattlePassExperienceMasterTable IMasterTableOf<BattlePassExperienceMaster, BattlePassExperienceMasterTable>.Create(MasterRows<BattlePassExperienceMaster> rows) => new(rows);

    public BattlePassExperienceMaster FindByBattlePassExperienceId(int key) => FindByPrimaryKey(key);

    public bool TryFindByBattlePassExperienceId(int key, [MaybeNullWhen(false)] out BattlePassExperienceMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public BattlePassExperienceMaster? FindClosestByBattlePassExperienceId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<BattlePassExperienceMaster> FindRangeByBattlePassExperienceId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Being public and static with a matching signature, this also fulfils the static abstract
    /// member of IMasterTableOf. It reads no rows, so the description is available before a table
    /// is loaded.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<BattlePassExperienceMaster, BattlePassExperienceMasterTable>(PrimaryKey);
}
