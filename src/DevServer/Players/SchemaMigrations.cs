namespace Quorin.DevServer.Players;

/// <summary>
/// The player database's schema, one script per version: script N takes a database of version N
/// to version N + 1. Scripts are only ever appended; a released one is never changed.
/// </summary>
internal static class SchemaMigrations
{
    public static IReadOnlyList<string> All { get; } =
    [
        // 1: players and their access tokens, owned units and equipment, items, teams and SNS links.
        """
        CREATE TABLE players (
            user_id INTEGER PRIMARY KEY,
            install_uuid TEXT NOT NULL UNIQUE,
            user_code TEXT NOT NULL UNIQUE,
            name TEXT NOT NULL,
            tutorial_status INTEGER NOT NULL,
            guide_bits INTEGER NOT NULL DEFAULT 0,
            profile_icon_id INTEGER NOT NULL,
            user_rank INTEGER NOT NULL DEFAULT 1,
            exp INTEGER NOT NULL DEFAULT 0,
            device_id TEXT,
            created_at INTEGER NOT NULL,
            last_login_at INTEGER
        );
        CREATE TABLE access_tokens (
            token_hash BLOB PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            expires_at INTEGER NOT NULL,
            device_id TEXT
        ) WITHOUT ROWID;
        CREATE INDEX access_tokens_by_user ON access_tokens (user_id);
        CREATE TABLE units (
            owned_id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            unit_id INTEGER NOT NULL,
            level INTEGER NOT NULL,
            special_card_id INTEGER NOT NULL,
            special_level INTEGER NOT NULL,
            passives TEXT NOT NULL
        );
        CREATE INDEX units_by_user ON units (user_id);
        CREATE TABLE weapons (
            owned_id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            master_id INTEGER NOT NULL,
            level INTEGER NOT NULL,
            locked INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX weapons_by_user ON weapons (user_id);
        CREATE TABLE charms (
            owned_id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            master_id INTEGER NOT NULL,
            level INTEGER NOT NULL,
            locked INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX charms_by_user ON charms (user_id);
        CREATE TABLE skill_cards (
            owned_id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            skill_card_id INTEGER NOT NULL,
            level INTEGER NOT NULL,
            spare INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX skill_cards_by_user ON skill_cards (user_id);
        CREATE TABLE items (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            item_id INTEGER NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY (user_id, item_id)
        ) WITHOUT ROWID;
        CREATE TABLE teams (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            team_id INTEGER NOT NULL,
            name TEXT NOT NULL,
            PRIMARY KEY (user_id, team_id)
        ) WITHOUT ROWID;
        CREATE TABLE team_members (
            user_id INTEGER NOT NULL,
            team_id INTEGER NOT NULL,
            member_id INTEGER NOT NULL,
            position INTEGER NOT NULL,
            unit INTEGER NOT NULL,
            weapon INTEGER NOT NULL,
            charm1 INTEGER NOT NULL,
            charm2 INTEGER NOT NULL,
            charm3 INTEGER NOT NULL,
            card1 INTEGER NOT NULL,
            card2 INTEGER NOT NULL,
            card3 INTEGER NOT NULL,
            card4 INTEGER NOT NULL,
            PRIMARY KEY (user_id, team_id, member_id),
            FOREIGN KEY (user_id, team_id) REFERENCES teams (user_id, team_id)
        ) WITHOUT ROWID;
        CREATE TABLE sns_links (
            sns_id INTEGER NOT NULL,
            sns_user_id TEXT NOT NULL,
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            PRIMARY KEY (sns_id, sns_user_id)
        ) WITHOUT ROWID;
        """,

        // 2: a unit's market state (0 open; any state but open and closed keeps it out of teams).
        """
        ALTER TABLE units ADD COLUMN nft_status INTEGER NOT NULL DEFAULT 0;
        """,

        // 3: the players' arena trophies and the serials each player redeemed.
        """
        ALTER TABLE players ADD COLUMN trophies INTEGER NOT NULL DEFAULT 0;
        CREATE TABLE scheme_redemptions (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            scheme_value TEXT NOT NULL,
            redeemed_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, scheme_value)
        ) WITHOUT ROWID;
        """,

        // 4: the market state of weapons and charms, as of units.
        """
        ALTER TABLE weapons ADD COLUMN nft_status INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE charms ADD COLUMN nft_status INTEGER NOT NULL DEFAULT 0;
        """,

        // 5: the chests battles can still drop and the time of the last restoration of that count.
        """
        ALTER TABLE players ADD COLUMN chest_drops_remain INTEGER NOT NULL DEFAULT 5;
        ALTER TABLE players ADD COLUMN chest_drops_recovered_at INTEGER NOT NULL DEFAULT 0;
        """,

        // 6: the notices each player read, login bonus progress, friend codes and entries, and the link missions achieved.
        """
        CREATE TABLE notice_reads (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            information_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, information_id)
        ) WITHOUT ROWID;
        CREATE TABLE login_bonus_days (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            login_bonus_id INTEGER NOT NULL,
            received INTEGER NOT NULL,
            last_day INTEGER NOT NULL,
            PRIMARY KEY (user_id, login_bonus_id)
        ) WITHOUT ROWID;
        CREATE TABLE friend_codes (
            user_id INTEGER PRIMARY KEY REFERENCES players (user_id),
            friend_code TEXT NOT NULL UNIQUE
        );
        CREATE TABLE invite_entries (
            user_id INTEGER PRIMARY KEY REFERENCES players (user_id),
            inviter_id INTEGER NOT NULL REFERENCES players (user_id),
            invite_id INTEGER NOT NULL
        );
        CREATE TABLE mission_achievements (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            mission_detail_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, mission_detail_id)
        ) WITHOUT ROWID;
        """,
        // 7: the battles a player started on the device, each battle's settlement once per player, the
        // unit-class trophies, this season's head-to-head totals, the chests won and the player reports.
        """
        CREATE TABLE offline_battles (
            room_id TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            battle_type INTEGER NOT NULL,
            deck_id INTEGER NOT NULL,
            target_id INTEGER NOT NULL,
            started_at INTEGER NOT NULL
        );
        CREATE TABLE battle_settlements (
            room_id TEXT NOT NULL,
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            outcome INTEGER NOT NULL,
            add_rate INTEGER NOT NULL,
            settled_at INTEGER NOT NULL,
            PRIMARY KEY (room_id, user_id)
        ) WITHOUT ROWID;
        CREATE TABLE unit_class_trophies (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            unit_class INTEGER NOT NULL,
            trophies INTEGER NOT NULL,
            PRIMARY KEY (user_id, unit_class)
        ) WITHOUT ROWID;
        CREATE TABLE head_to_head (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            opponent_id INTEGER NOT NULL,
            season TEXT NOT NULL,
            wins INTEGER NOT NULL,
            losses INTEGER NOT NULL,
            PRIMARY KEY (user_id, opponent_id, season)
        ) WITHOUT ROWID;
        CREATE TABLE treasure_chests (
            owned_id INTEGER PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            chest_id INTEGER NOT NULL,
            arena_class INTEGER NOT NULL,
            obtained_at INTEGER NOT NULL
        );
        CREATE TABLE fraud_reports (
            report_id INTEGER PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            target_id INTEGER NOT NULL REFERENCES players (user_id),
            report_type INTEGER NOT NULL,
            reason INTEGER NOT NULL,
            room_id TEXT NOT NULL,
            battle_type INTEGER NOT NULL,
            free_text TEXT NOT NULL,
            reported_at INTEGER NOT NULL
        );
        """,
        // 8: the tokens each unit has earned, and each battle's token earnings per unit and pool and its jackpot.
        """
        CREATE TABLE unit_tokens (
            owned_id INTEGER PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            earned TEXT NOT NULL
        );
        CREATE TABLE battle_tokens (
            room_id TEXT NOT NULL,
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            owned_id INTEGER NOT NULL,
            pool_id INTEGER NOT NULL,
            add_token TEXT NOT NULL,
            pool_lost TEXT NOT NULL,
            reduced TEXT NOT NULL,
            settled_at INTEGER NOT NULL,
            PRIMARY KEY (room_id, user_id, owned_id, pool_id)
        ) WITHOUT ROWID;
        CREATE TABLE battle_jackpots (
            room_id TEXT NOT NULL,
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            result INTEGER NOT NULL,
            owned_id INTEGER NOT NULL,
            add_token TEXT NOT NULL,
            pool_lost TEXT NOT NULL,
            PRIMARY KEY (room_id, user_id, owned_id)
        ) WITHOUT ROWID;
        """,
    ];
}
