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
        // 9: players made before ids started above 100000 (the range of the computer players' ids a
        // battle on the device gives) move above every id in use, with everything that names them.
        // The keys change together, so their checks wait for the end of the transaction.
        """
        PRAGMA defer_foreign_keys = ON;
        CREATE TEMP TABLE renumbered AS
            SELECT user_id AS old_id, user_id + (SELECT MAX(MAX(user_id), 100000) FROM players) AS new_id FROM players WHERE user_id <= 100000;
        UPDATE players SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE access_tokens SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE units SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE weapons SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE charms SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE skill_cards SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE items SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE teams SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE team_members SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE sns_links SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE scheme_redemptions SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE notice_reads SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE login_bonus_days SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE friend_codes SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE invite_entries SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE mission_achievements SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE offline_battles SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE battle_settlements SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE unit_class_trophies SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE head_to_head SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE treasure_chests SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE fraud_reports SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE unit_tokens SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE battle_tokens SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE battle_jackpots SET user_id = (SELECT new_id FROM renumbered WHERE old_id = user_id) WHERE user_id IN (SELECT old_id FROM renumbered);
        UPDATE invite_entries SET inviter_id = (SELECT new_id FROM renumbered WHERE old_id = inviter_id) WHERE inviter_id IN (SELECT old_id FROM renumbered);
        UPDATE head_to_head SET opponent_id = (SELECT new_id FROM renumbered WHERE old_id = opponent_id) WHERE opponent_id IN (SELECT old_id FROM renumbered);
        UPDATE fraud_reports SET target_id = (SELECT new_id FROM renumbered WHERE old_id = target_id) WHERE target_id IN (SELECT old_id FROM renumbered);
        DROP TABLE renumbered;
        """,
        // 10: each player's run in each championship, and which championship a hosted battle room counts for.
        """
        CREATE TABLE championship_records (
            user_id INTEGER NOT NULL,
            championship_id INTEGER NOT NULL,
            total_win INTEGER NOT NULL DEFAULT 0,
            total_lose INTEGER NOT NULL DEFAULT 0,
            best_score INTEGER NOT NULL DEFAULT 0,
            reset_count INTEGER NOT NULL DEFAULT 0,
            excluded INTEGER NOT NULL DEFAULT 0,
            result_shown INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, championship_id));
        CREATE TABLE championship_entries (
            room_id TEXT NOT NULL,
            user_id INTEGER NOT NULL,
            championship_id INTEGER NOT NULL,
            PRIMARY KEY (room_id, user_id));
        """,
        // 11: guilds with their settings, members (a player in one guild at most), applications and uploaded pictures.
        """
        CREATE TABLE guilds (
            guild_id INTEGER PRIMARY KEY,
            name TEXT NOT NULL,
            description TEXT NOT NULL,
            icon_id INTEGER NOT NULL,
            entry_type INTEGER NOT NULL,
            entry_condition INTEGER NOT NULL,
            view_to_join_list INTEGER NOT NULL,
            created_at INTEGER NOT NULL
        );
        CREATE TABLE guild_members (
            user_id INTEGER PRIMARY KEY,
            guild_id INTEGER NOT NULL REFERENCES guilds (guild_id),
            leader INTEGER NOT NULL,
            joined_at INTEGER NOT NULL
        );
        CREATE INDEX guild_members_by_guild ON guild_members (guild_id);
        CREATE TABLE guild_applications (
            user_id INTEGER NOT NULL,
            guild_id INTEGER NOT NULL REFERENCES guilds (guild_id),
            applied_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, guild_id)
        ) WITHOUT ROWID;
        CREATE INDEX guild_applications_by_guild ON guild_applications (guild_id);
        CREATE TABLE guild_pictures (
            guild_id INTEGER NOT NULL REFERENCES guilds (guild_id),
            large INTEGER NOT NULL,
            png BLOB NOT NULL,
            PRIMARY KEY (guild_id, large)
        ) WITHOUT ROWID;
        """,
        // 12: the growth of units (the earn level of NFT units) and the players' token balances.
        """
        ALTER TABLE units ADD COLUMN earn_level INTEGER NOT NULL DEFAULT 1;
        ALTER TABLE units ADD COLUMN nft INTEGER NOT NULL DEFAULT 0;
        CREATE TABLE player_tokens (
            user_id INTEGER NOT NULL,
            token_id INTEGER NOT NULL,
            amount TEXT NOT NULL,
            PRIMARY KEY (user_id, token_id)
        );
        """,
        // 13: the shop: each player's purchases and exchanges of each entry (their limits and monthly
        // spending), the store transactions the loopback store issued and whether each was granted,
        // the begin and end marks of purchases, the birth dates the age check registered, and the
        // login bonus passes bought.
        """
        CREATE TABLE shop_purchases (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            display_id INTEGER NOT NULL,
            price INTEGER NOT NULL,
            bought_at INTEGER NOT NULL
        );
        CREATE INDEX shop_purchases_by_user ON shop_purchases (user_id, display_id);
        CREATE TABLE shop_exchanges (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            display_id INTEGER NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY (user_id, display_id)
        ) WITHOUT ROWID;
        CREATE TABLE store_transactions (
            transaction_id TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            product_id TEXT NOT NULL,
            receipt TEXT NOT NULL,
            issued_at INTEGER NOT NULL,
            granted_at INTEGER
        ) WITHOUT ROWID;
        CREATE TABLE shop_transaction_marks (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            product_id TEXT NOT NULL,
            prize_item_id INTEGER NOT NULL,
            status INTEGER NOT NULL,
            marked_at INTEGER NOT NULL
        );
        CREATE TABLE player_birth_dates (
            user_id INTEGER PRIMARY KEY REFERENCES players (user_id),
            birth_date TEXT NOT NULL
        );
        CREATE TABLE login_bonus_passes (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            login_bonus_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, login_bonus_id)
        ) WITHOUT ROWID;
        """,
        // 14: the battles of the battle server kept with their logs: the battle, each member as it joined
        // (name, icon, trophies and units), and the log's parts as the delivery network serves them.
        """
        CREATE TABLE kept_battles (
            room_id TEXT PRIMARY KEY,
            battle_type INTEGER NOT NULL,
            result_type INTEGER NOT NULL,
            win_team INTEGER NOT NULL,
            started_at INTEGER NOT NULL,
            ended_at INTEGER NOT NULL
        );
        CREATE INDEX kept_battles_by_end ON kept_battles (ended_at);
        CREATE TABLE kept_battle_members (
            room_id TEXT NOT NULL REFERENCES kept_battles (room_id),
            user_id INTEGER NOT NULL,
            team INTEGER NOT NULL,
            second_player INTEGER NOT NULL,
            name TEXT NOT NULL,
            profile_icon_id INTEGER NOT NULL,
            icon_frame_id INTEGER NOT NULL,
            trophies INTEGER NOT NULL,
            units TEXT NOT NULL,
            PRIMARY KEY (room_id, user_id)
        ) WITHOUT ROWID;
        CREATE INDEX kept_battle_members_by_user ON kept_battle_members (user_id);
        CREATE TABLE kept_battle_log_parts (
            room_id TEXT NOT NULL REFERENCES kept_battles (room_id),
            part INTEGER NOT NULL,
            text TEXT NOT NULL,
            PRIMARY KEY (room_id, part)
        ) WITHOUT ROWID;
        """,
        // 15: the gifts waiting in the players' own and guild boxes (received once, then kept as history),
        // and which boxes were filled with the sample gifts.
        """
        CREATE TABLE gifts (
            gift_id INTEGER PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            box INTEGER NOT NULL,
            category INTEGER NOT NULL,
            value INTEGER NOT NULL,
            num INTEGER NOT NULL,
            ex_value INTEGER NOT NULL,
            message TEXT NOT NULL,
            deadline INTEGER NOT NULL,
            granted_at INTEGER NOT NULL,
            received_at INTEGER
        );
        CREATE INDEX gifts_by_player ON gifts (user_id, box);
        CREATE TABLE gift_boxes_filled (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            box INTEGER NOT NULL,
            PRIMARY KEY (user_id, box)
        ) WITHOUT ROWID;
        """,
        // 16: the daily sale: each player's re-rolls of a UTC day and the offers taken from each of that day's lists.
        """
        CREATE TABLE shop_daily_rerolls (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            day INTEGER NOT NULL,
            rerolls INTEGER NOT NULL,
            PRIMARY KEY (user_id, day)
        ) WITHOUT ROWID;
        CREATE TABLE shop_daily_taken (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            day INTEGER NOT NULL,
            rerolls INTEGER NOT NULL,
            display_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, day, rerolls, display_id)
        ) WITHOUT ROWID;
        """,
        // 17: chat lines of the all-players channel (guild 0) and of each guild's channel, and the guild mission rewards each member received in a week.
        """
        CREATE TABLE chat_lines (
            chat_log_id INTEGER PRIMARY KEY AUTOINCREMENT,
            guild_id INTEGER NOT NULL,
            chat_type INTEGER NOT NULL,
            user_id INTEGER,
            system_name TEXT,
            message TEXT NOT NULL,
            sent_at INTEGER NOT NULL
        );
        CREATE INDEX chat_lines_by_channel ON chat_lines (guild_id, chat_log_id);
        CREATE TABLE guild_mission_receipts (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            quota_id INTEGER NOT NULL,
            week_start INTEGER NOT NULL,
            received_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, quota_id, week_start)
        ) WITHOUT ROWID;
        """,
        // 18: whether the player is each unit's initial holder.
        """
        ALTER TABLE units ADD COLUMN first_held INTEGER NOT NULL DEFAULT 1;
        """,
        // 19: the profile: the renames so far, the icon frame, the pre-match cosmetics worn and owned,
        // the profile icons owned, and the picture each player uploaded as his icon.
        """
        ALTER TABLE players ADD COLUMN name_change_count INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN profile_icon_frame_id INTEGER NOT NULL DEFAULT 0;
        CREATE TABLE player_cosmetics (
            user_id INTEGER PRIMARY KEY REFERENCES players (user_id),
            bg_id INTEGER NOT NULL,
            frame_id INTEGER NOT NULL,
            frame_bg_id INTEGER NOT NULL,
            banner_id INTEGER NOT NULL,
            badges TEXT NOT NULL
        );
        CREATE TABLE owned_cosmetics (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            kind INTEGER NOT NULL,
            item_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, kind, item_id)
        ) WITHOUT ROWID;
        CREATE TABLE owned_profile_icons (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            icon_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, icon_id)
        ) WITHOUT ROWID;
        CREATE TABLE user_icons (
            user_id INTEGER PRIMARY KEY REFERENCES players (user_id),
            png BLOB NOT NULL
        );
        """,
        // 20: the NFT boxes a player holds, stood in for the external market: the chest, its expiry, and
        // whether it was opened (kept, so the sample boxes are given once).
        """
        CREATE TABLE nft_boxes (
            owned_id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            chest_id INTEGER NOT NULL,
            expire_start INTEGER NOT NULL,
            expire_end INTEGER NOT NULL,
            opened INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX nft_boxes_by_user ON nft_boxes (user_id);
        """,
        // 21: the look of the unit each player fielded first in a championship battle: remembered with the
        // room at the match, and with the run once the battle is counted, for the final result's podium.
        """
        ALTER TABLE championship_entries ADD COLUMN look TEXT NOT NULL DEFAULT '';
        ALTER TABLE championship_records ADD COLUMN look TEXT NOT NULL DEFAULT '';
        """,
        // 22: whether the account was linked on the web account page (its login of its own).
        """
        ALTER TABLE players ADD COLUMN login_linked INTEGER NOT NULL DEFAULT 0;
        """,
        // 23: the championship teams of rental (deck type 1) and limited (3) cups, slots 1 to 20 and
        // 101 to 120: a member's unit, weapon, charms and cards are championship base ids of a rental
        // team and the player's owned ids of a limited one; passives are rental passive base ids.
        """
        CREATE TABLE championship_teams (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            team_id INTEGER NOT NULL,
            deck_type INTEGER NOT NULL,
            name TEXT NOT NULL,
            PRIMARY KEY (user_id, team_id)
        ) WITHOUT ROWID;
        CREATE TABLE championship_team_members (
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
            passive1 INTEGER NOT NULL,
            passive2 INTEGER NOT NULL,
            PRIMARY KEY (user_id, team_id, member_id),
            FOREIGN KEY (user_id, team_id) REFERENCES championship_teams (user_id, team_id)
        ) WITHOUT ROWID;
        """,
        // 24: the battle pass of each season a player stands in: the BP of the normal track and of the EX lap
        // being played, the pass and the EX purchases, and every prize received (EX prizes by their lap).
        """
        CREATE TABLE battle_passes (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            season_id INTEGER NOT NULL,
            bp INTEGER NOT NULL DEFAULT 0,
            ex_bp INTEGER NOT NULL DEFAULT 0,
            paid INTEGER NOT NULL DEFAULT 0,
            ex_count INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, season_id)
        ) WITHOUT ROWID;
        CREATE TABLE battle_pass_prizes (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            season_id INTEGER NOT NULL,
            prize_id INTEGER NOT NULL,
            lap INTEGER NOT NULL,
            PRIMARY KEY (user_id, season_id, prize_id, lap)
        ) WITHOUT ROWID;
        """,
        // 25: the mission and achievement rewards a player received, once per mission and period
        // (keyed by the start of the period the reward was received in).
        """
        CREATE TABLE mission_receipts (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            mission_id INTEGER NOT NULL,
            period_start INTEGER NOT NULL,
            received_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, mission_id, period_start)
        ) WITHOUT ROWID;
        """,
        // 26: the festival faction a player joined in a festival group (one a group; a later join replaces it).
        """
        CREATE TABLE fes_event_members (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            group_id INTEGER NOT NULL,
            faction_id INTEGER NOT NULL,
            joined_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, group_id)
        ) WITHOUT ROWID;
        """,
        // 27: the exchange shop's offers a player has taken, by offer; the sum over the players is an offer's total taken.
        """
        CREATE TABLE exchange_shop_taken (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            product_id INTEGER NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY (user_id, product_id)
        ) WITHOUT ROWID;
        CREATE INDEX exchange_shop_taken_by_product ON exchange_shop_taken (product_id);
        """,
        // 28: the free gacha draw a player is offered after the first lost battle, and whether it was drawn.
        """
        CREATE TABLE shop_first_lose_free (
            user_id INTEGER PRIMARY KEY REFERENCES players (user_id),
            drawn INTEGER NOT NULL DEFAULT 0
        );
        """,
        // 29: the quest stages each player has cleared, with the time of the first clear.
        """
        CREATE TABLE quest_clears (
            user_id INTEGER NOT NULL,
            stage_id INTEGER NOT NULL,
            cleared_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, stage_id)
        ) WITHOUT ROWID;
        """,
        // 30: each player's run of a fighting road: the stage stood on, the highest cleared, the last battle's outcome, lives and their last return, and the battle started and not yet settled.
        """
        CREATE TABLE fighting_road_runs (
            user_id INTEGER NOT NULL,
            road_id INTEGER NOT NULL,
            now_stage_id INTEGER NOT NULL,
            highest_cleared_stage_id INTEGER NOT NULL,
            won_last INTEGER NOT NULL,
            lives INTEGER NOT NULL,
            last_recover_at INTEGER NOT NULL,
            battle_room TEXT,
            PRIMARY KEY (user_id, road_id)
        ) WITHOUT ROWID;
        """,
        // 31: each player's arena seasons as the home batch first saw them: the trophies and class then, and whether the player had battled in the season before.
        """
        CREATE TABLE arena_seasons (
            user_id INTEGER NOT NULL,
            season_id INTEGER NOT NULL,
            trophies INTEGER NOT NULL,
            arena_class INTEGER NOT NULL,
            joined INTEGER NOT NULL,
            PRIMARY KEY (user_id, season_id)
        ) WITHOUT ROWID;
        """,
        // 32: the players by when they were made and by trophies: the first player's time and the arena's best are found without reading every player.
        // The time of each player's last login goes: nothing read it, and every login wrote it.
        """
        CREATE INDEX players_by_creation ON players (created_at);
        CREATE INDEX players_by_trophies ON players (trophies);
        ALTER TABLE players DROP COLUMN last_login_at;
        """,
        // 33: what a player did that missions count besides battles and visits (an exchange in the shop, a team
        // saved), each with its time: a mission of a period counts those of its window.
        """
        CREATE TABLE mission_deeds (
            user_id INTEGER NOT NULL REFERENCES players (user_id),
            deed INTEGER NOT NULL,
            done_at INTEGER NOT NULL
        );
        CREATE INDEX mission_deeds_by_user ON mission_deeds (user_id, deed, done_at);
        """,
        // 34: whether a settled battle was an arena battle, which the missions of arena wins count; of the battles settled
        // before, those the records still name as the arena's: the device's against a computer team and the kept hub battles.
        """
        ALTER TABLE battle_settlements ADD COLUMN arena INTEGER NOT NULL DEFAULT 0;
        UPDATE battle_settlements SET arena = 1
            WHERE room_id IN (SELECT room_id FROM offline_battles WHERE battle_type = 1)
            OR room_id IN (SELECT room_id FROM kept_battles WHERE battle_type IN (0, 20));
        """,
    ];
}
