namespace Quorin.DevServer.Players;

/// <summary>What one player owns: units, weapons, charms, skill cards, items and token balances.</summary>
internal sealed class Holdings(SqlSession sql, long userId)
{
    public enum EquipmentKind
    {
        Weapon,
        Charm,
    }

    private const string UnitColumns = "SELECT owned_id, unit_id, level, special_card_id, special_level, passives, nft_status, earn_level, nft, first_held FROM units WHERE user_id = $id";
    private const string WeaponColumns = "SELECT owned_id, master_id, level, locked, nft_status FROM weapons WHERE user_id = $id";
    private const string CharmColumns = "SELECT owned_id, master_id, level, locked, nft_status FROM charms WHERE user_id = $id";
    private const string SkillCardColumns = "SELECT owned_id, skill_card_id, level, spare FROM skill_cards WHERE user_id = $id";

    /// <summary>Of the rows of the player's that a query reads, those among the owned ids of "$owned" (a JSON array).</summary>
    private const string AmongOwned = " AND owned_id IN (SELECT value FROM json_each($owned))";

    public List<UnitRow> Units() => sql.Query(UnitColumns + " ORDER BY owned_id", UnitOf, ("$id", userId));

    public List<EquipmentRow> Equipment(EquipmentKind kind) =>
        sql.Query(kind == EquipmentKind.Weapon ? WeaponColumns + " ORDER BY owned_id" : CharmColumns + " ORDER BY owned_id", EquipmentOf, ("$id", userId));

    public List<SkillCardRow> SkillCards() => sql.Query(SkillCardColumns + " ORDER BY owned_id", SkillCardOf, ("$id", userId));

    /// <summary>The player's units among the owned ids, by owned id; an id of none of them is left out.</summary>
    public Dictionary<long, UnitRow> UnitsAmong(IEnumerable<long> ownedIds) =>
        sql.Query(UnitColumns + AmongOwned, UnitOf, ("$id", userId), ("$owned", OwnedList(ownedIds))).ToDictionary(u => u.OwnedId);

    /// <summary>The player's weapons or charms among the owned ids, by owned id.</summary>
    public Dictionary<long, EquipmentRow> EquipmentAmong(EquipmentKind kind, IEnumerable<long> ownedIds) =>
        sql.Query(kind == EquipmentKind.Weapon ? WeaponColumns + AmongOwned : CharmColumns + AmongOwned, EquipmentOf, ("$id", userId), ("$owned", OwnedList(ownedIds)))
            .ToDictionary(e => e.OwnedId);

    /// <summary>The player's skill cards among the owned ids, by owned id.</summary>
    public Dictionary<long, SkillCardRow> SkillCardsAmong(IEnumerable<long> ownedIds) =>
        sql.Query(SkillCardColumns + AmongOwned, SkillCardOf, ("$id", userId), ("$owned", OwnedList(ownedIds))).ToDictionary(c => c.OwnedId);

    private static string OwnedList(IEnumerable<long> ownedIds) =>
        "[" + string.Join(",", ownedIds.Where(id => id != 0).Distinct().Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture))) + "]";

    private static UnitRow UnitOf(Microsoft.Data.Sqlite.SqliteDataReader row) =>
        new(row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), row.GetInt32(4),
            PassiveLists.Parse(row.GetString(5)), row.GetInt32(6), row.GetInt32(7), row.GetInt32(8) != 0, row.GetInt32(9) != 0);

    private static EquipmentRow EquipmentOf(Microsoft.Data.Sqlite.SqliteDataReader row) =>
        new(row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3) != 0, row.GetInt32(4));

    private static SkillCardRow SkillCardOf(Microsoft.Data.Sqlite.SqliteDataReader row) => new(row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3));

    /// <summary>The first of the player's NFT units of the master id and level, by owned id; none when the player holds no such unit.</summary>
    public long? FirstNftUnit(int unitId, int level) =>
        sql.Query("SELECT owned_id FROM units WHERE user_id = $id AND unit_id = $unit AND level = $level AND nft = 1 ORDER BY owned_id LIMIT 1",
            row => row.GetInt64(0), ("$id", userId), ("$unit", unitId), ("$level", level)) is [var owned] ? owned : null;

    /// <summary>Item id to count, in item order.</summary>
    public List<(int ItemId, int Count)> Items() =>
        sql.Query("SELECT item_id, count FROM items WHERE user_id = $id ORDER BY item_id",
            row => (row.GetInt32(0), row.GetInt32(1)), ("$id", userId));

    /// <summary>Adds a unit, in the market state given, an NFT or not, and answers its owned id.</summary>
    public long AddUnit(int unitId, int level, int specialCardId, int specialLevel, IReadOnlyList<PassiveRow> passives, int nftStatus = 0, bool nft = false,
        bool firstHeld = true)
    {
        var owned = Insert("INSERT INTO units (user_id, unit_id, level, special_card_id, special_level, passives, nft_status) VALUES ($id, $unit, $level, $special, $specialLevel, $passives, $status) RETURNING owned_id",
            ("$unit", unitId), ("$level", level), ("$special", specialCardId), ("$specialLevel", specialLevel), ("$passives", PassiveLists.Text(passives)),
            ("$status", nftStatus));
        if (nft) sql.Execute("UPDATE units SET nft = 1 WHERE owned_id = $owned", ("$owned", owned));
        if (!firstHeld) sql.Execute("UPDATE units SET first_held = 0 WHERE owned_id = $owned", ("$owned", owned));
        return owned;
    }

    /// <summary>
    /// The units as one batch of rows for <see cref="AddUnits"/>, in the order given; rows every new player
    /// gets are made into a batch once.
    /// </summary>
    public static string UnitBatch(IEnumerable<UnitRow> units) =>
        RowBatch.Of(units, static (row, unit) =>
        {
            row.WriteNumberValue(unit.UnitId);
            row.WriteNumberValue(unit.Level);
            row.WriteNumberValue(unit.SpecialCardId);
            row.WriteNumberValue(unit.SpecialLevel);
            row.WriteStringValue(PassiveLists.Text(unit.Passives));
            row.WriteNumberValue(unit.NftStatus);
            row.WriteNumberValue(unit.EarnLevel);
            row.WriteNumberValue(unit.Nft ? 1 : 0);
            row.WriteNumberValue(unit.FirstHeld ? 1 : 0);
        });

    /// <summary>Adds the units of the batch (<see cref="UnitBatch"/>) in its order, each a new one (the rows' owned ids are not read), in one statement.</summary>
    public void AddUnits(string batch) =>
        sql.Execute("INSERT INTO units (user_id, unit_id, level, special_card_id, special_level, passives, nft_status, earn_level, nft, first_held) "
            + "SELECT $id, value ->> 0, value ->> 1, value ->> 2, value ->> 3, value ->> 4, value ->> 5, value ->> 6, value ->> 7, value ->> 8 FROM jsonb_each($rows) ORDER BY key",
            ("$id", userId), ("$rows", batch));

    /// <summary>Stores the growth of one of the player's units: its level, special card and level, earn level and passives.</summary>
    public bool UpdateUnit(UnitRow unit) =>
        sql.Execute("UPDATE units SET level = $level, special_card_id = $special, special_level = $specialLevel, earn_level = $earn, passives = $passives WHERE user_id = $id AND owned_id = $owned",
            ("$id", userId), ("$owned", unit.OwnedId), ("$level", unit.Level), ("$special", unit.SpecialCardId), ("$specialLevel", unit.SpecialLevel), ("$earn", unit.EarnLevel),
            ("$passives", PassiveLists.Text(unit.Passives))) > 0;

    /// <summary>Removes one of the player's units; false when the player has no such unit.</summary>
    public bool RemoveUnit(long ownedId) =>
        sql.Execute("DELETE FROM units WHERE user_id = $id AND owned_id = $owned", ("$id", userId), ("$owned", ownedId)) > 0;

    /// <summary>Token id to balance, in token order.</summary>
    public List<(int TokenId, decimal Amount)> Tokens() =>
        sql.Query("SELECT token_id, amount FROM player_tokens WHERE user_id = $id ORDER BY token_id",
            row => (row.GetInt32(0), decimal.Parse(row.GetString(1), System.Globalization.CultureInfo.InvariantCulture)), ("$id", userId));

    /// <summary>Adds to the balance of a token (a negative amount takes from it).</summary>
    public void AddToken(int tokenId, decimal amount)
    {
        var balance = Tokens().Find(t => t.TokenId == tokenId).Amount + amount;
        sql.Execute("INSERT INTO player_tokens (user_id, token_id, amount) VALUES ($id, $token, $amount) ON CONFLICT (user_id, token_id) DO UPDATE SET amount = $amount",
            ("$id", userId), ("$token", tokenId), ("$amount", balance.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    public long AddEquipment(EquipmentKind kind, int masterId, int level, int nftStatus = 0) =>
        Insert(kind == EquipmentKind.Weapon
                ? "INSERT INTO weapons (user_id, master_id, level, nft_status) VALUES ($id, $master, $level, $status) RETURNING owned_id"
                : "INSERT INTO charms (user_id, master_id, level, nft_status) VALUES ($id, $master, $level, $status) RETURNING owned_id",
            ("$master", masterId), ("$level", level), ("$status", nftStatus));

    /// <summary>Adds the pieces (master id, level, market state) in the order given, in one statement.</summary>
    public void AddEquipment(EquipmentKind kind, IEnumerable<(int MasterId, int Level, int NftStatus)> pieces) =>
        sql.Execute(kind == EquipmentKind.Weapon
                ? "INSERT INTO weapons (user_id, master_id, level, nft_status) SELECT $id, value ->> 0, value ->> 1, value ->> 2 FROM jsonb_each($rows) ORDER BY key"
                : "INSERT INTO charms (user_id, master_id, level, nft_status) SELECT $id, value ->> 0, value ->> 1, value ->> 2 FROM jsonb_each($rows) ORDER BY key",
            ("$id", userId), ("$rows", RowBatch.Of(pieces, static (row, piece) =>
            {
                row.WriteNumberValue(piece.MasterId);
                row.WriteNumberValue(piece.Level);
                row.WriteNumberValue(piece.NftStatus);
            })));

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

    /// <summary>Stores a new master and level for one of the player's charms or weapons.</summary>
    public bool UpdateEquipment(EquipmentKind kind, long ownedId, int masterId, int level) =>
        sql.Execute(kind == EquipmentKind.Weapon
                ? "UPDATE weapons SET master_id = $master, level = $level WHERE user_id = $id AND owned_id = $owned"
                : "UPDATE charms SET master_id = $master, level = $level WHERE user_id = $id AND owned_id = $owned",
            ("$id", userId), ("$owned", ownedId), ("$master", masterId), ("$level", level)) > 0;

    public long AddSkillCard(int skillCardId, int level) =>
        Insert("INSERT INTO skill_cards (user_id, skill_card_id, level) VALUES ($id, $card, $level) RETURNING owned_id",
            ("$card", skillCardId), ("$level", level));

    /// <summary>Adds the skill cards (id, level) in the order given, in one statement.</summary>
    public void AddSkillCards(IEnumerable<(int SkillCardId, int Level)> cards) =>
        sql.Execute("INSERT INTO skill_cards (user_id, skill_card_id, level) SELECT $id, value ->> 0, value ->> 1 FROM jsonb_each($rows) ORDER BY key",
            ("$id", userId), ("$rows", RowBatch.Of(cards, static (row, card) =>
            {
                row.WriteNumberValue(card.SkillCardId);
                row.WriteNumberValue(card.Level);
            })));

    /// <summary>Stores a skill card's level and spare copies.</summary>
    public bool UpdateSkillCard(long ownedId, int level, int spare) =>
        sql.Execute("UPDATE skill_cards SET level = $level, spare = $spare WHERE user_id = $id AND owned_id = $owned",
            ("$id", userId), ("$owned", ownedId), ("$level", level), ("$spare", spare)) > 0;

    /// <summary>Adds copies of a skill card: to the spares of the player's first such card, or as a new card at level 1 holding the rest.</summary>
    public void AddSkillCardCopies(int skillCardId, int copies)
    {
        var owned = SkillCards().Find(c => c.SkillCardId == skillCardId);
        if (owned is null)
        {
            if (copies < 1) return;
            var ownedId = AddSkillCard(skillCardId, 1);
            sql.Execute("UPDATE skill_cards SET spare = $spare WHERE owned_id = $owned", ("$spare", copies - 1), ("$owned", ownedId));
            return;
        }
        sql.Execute("UPDATE skill_cards SET spare = spare + $copies WHERE owned_id = $owned", ("$copies", copies), ("$owned", owned.OwnedId));
    }

    /// <summary>Adds to the count of an item; the count never falls below 0.</summary>
    public void AddItem(int itemId, int count) =>
        sql.Execute("INSERT INTO items (user_id, item_id, count) VALUES ($id, $item, MAX($count, 0)) ON CONFLICT (user_id, item_id) DO UPDATE SET count = MAX(count + $count, 0)",
            ("$id", userId), ("$item", itemId), ("$count", count));

    private long Insert(string sqlText, params (string Name, object? Value)[] values) =>
        sql.Scalar<long>(sqlText, [("$id", userId), .. values]);
}
