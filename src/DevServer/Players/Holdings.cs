using System.Text.Json;
using Quorin.DevServer.Hosting;

namespace Quorin.DevServer.Players;

/// <summary>What one player owns: units, weapons, charms, skill cards and items.</summary>
internal sealed class Holdings(SqlSession sql, long userId)
{
    public enum EquipmentKind
    {
        Weapon,
        Charm,
    }

    public List<UnitRow> Units() =>
        sql.Query("SELECT owned_id, unit_id, level, special_card_id, special_level, passives, nft_status FROM units WHERE user_id = $id ORDER BY owned_id",
            row => new UnitRow(row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), row.GetInt32(4),
                JsonSerializer.Deserialize(row.GetString(5), DevServerJson.Default.ListPassiveRow) ?? [], row.GetInt32(6)),
            ("$id", userId));

    public List<EquipmentRow> Equipment(EquipmentKind kind) =>
        sql.Query(kind == EquipmentKind.Weapon
                ? "SELECT owned_id, master_id, level, locked, nft_status FROM weapons WHERE user_id = $id ORDER BY owned_id"
                : "SELECT owned_id, master_id, level, locked, nft_status FROM charms WHERE user_id = $id ORDER BY owned_id",
            row => new EquipmentRow(row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3) != 0, row.GetInt32(4)),
            ("$id", userId));

    public List<SkillCardRow> SkillCards() =>
        sql.Query("SELECT owned_id, skill_card_id, level, spare FROM skill_cards WHERE user_id = $id ORDER BY owned_id",
            row => new SkillCardRow(row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3)),
            ("$id", userId));

    /// <summary>Item id to count, in item order.</summary>
    public List<(int ItemId, int Count)> Items() =>
        sql.Query("SELECT item_id, count FROM items WHERE user_id = $id ORDER BY item_id",
            row => (row.GetInt32(0), row.GetInt32(1)), ("$id", userId));

    /// <summary>Adds a unit, in the market state given, and answers its owned id.</summary>
    public long AddUnit(int unitId, int level, int specialCardId, int specialLevel, IReadOnlyList<PassiveRow> passives, int nftStatus = 0) =>
        Insert("INSERT INTO units (user_id, unit_id, level, special_card_id, special_level, passives, nft_status) VALUES ($id, $unit, $level, $special, $specialLevel, $passives, $status) RETURNING owned_id",
            ("$unit", unitId), ("$level", level), ("$special", specialCardId), ("$specialLevel", specialLevel), ("$passives", JsonSerializer.Serialize(passives, DevServerJson.Default.IReadOnlyListPassiveRow)),
            ("$status", nftStatus));

    public long AddEquipment(EquipmentKind kind, int masterId, int level, int nftStatus = 0) =>
        Insert(kind == EquipmentKind.Weapon
                ? "INSERT INTO weapons (user_id, master_id, level, nft_status) VALUES ($id, $master, $level, $status) RETURNING owned_id"
                : "INSERT INTO charms (user_id, master_id, level, nft_status) VALUES ($id, $master, $level, $status) RETURNING owned_id",
            ("$master", masterId), ("$level", level), ("$status", nftStatus));

    /// <summary>Sets the lock of one of the player's charms or weapons; false when the player has no such item.</summary>
    public bool SetLocked(EquipmentKind kind, long ownedId, bool locked) =>
        sql.Execute(kind == EquipmentKind.Weapon
                ? "UPDATE weapons SET locked = $locked WHERE user_id = $id AND owned_id = $owned"
                : "UPDATE charms SET locked = $locked WHERE user_id = $id AND owned_id = $owned",
            ("$id", userId), ("$owned", ownedId), ("$locked", locked ? 1 : 0)) > 0;

    /// <summary>Removes one of the player's charms or weapons; false when the player has no such item.</summary>
    public bool RemoveEquipment(EquipmentKind kind, long ownedId) =>
        sql.Execute(kind == EquipmentKind.Weapon
                ? "DELETE FROM weapons WHERE user_id = $id AND owned_id = $owned"
                : "DELETE FROM charms WHERE user_id = $id AND owned_id = $owned",
            ("$id", userId), ("$owned", ownedId)) > 0;

    public long AddSkillCard(int skillCardId, int level) =>
        Insert("INSERT INTO skill_cards (user_id, skill_card_id, level) VALUES ($id, $card, $level) RETURNING owned_id",
            ("$card", skillCardId), ("$level", level));

    /// <summary>Adds to the count of an item; the count never falls below 0.</summary>
    public void AddItem(int itemId, int count) =>
        sql.Execute("INSERT INTO items (user_id, item_id, count) VALUES ($id, $item, MAX($count, 0)) ON CONFLICT (user_id, item_id) DO UPDATE SET count = MAX(count + $count, 0)",
            ("$id", userId), ("$item", itemId), ("$count", count));

    private long Insert(string sqlText, params (string Name, object? Value)[] values) =>
        sql.Scalar<long>(sqlText, [("$id", userId), .. values]);
}
