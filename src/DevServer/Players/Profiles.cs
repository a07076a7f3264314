/*
 * Reads and writes one player's profile through the session it is given, with the player's id
 * bound into each statement. Counters and the chosen icon are columns of the player's own row,
 * while worn cosmetics, owned items and the uploaded picture sit in tables of their own. Nothing
 * here commits: writes last only if the holder of the session commits it, and they fail on a
 * read-only session. Ownership and wearing are stored apart, so granting samples fills the owned
 * tables and leaves what is worn unchanged.
 */
using System.Globalization;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Players;

/// <summary>
/// A player's profile: the renames so far, the icon frame, the pre-match cosmetics worn (none until
/// the first save), the cosmetics and profile icons owned, and his uploaded icon picture.
/// </summary>
internal sealed class Profiles(SqlSession sql, long userId)
{
    /// <summary>The background behind the unit frames of a player who never chose one.</summary>
    public const int StartFrameBgId = 4;

    public int NameChangeCount() => (int)sql.Scalar<long>("SELECT name_change_count FROM players WHERE user_id = $id", ("$id", userId));

    /// <summary>
    /// The database adds the one itself, so the caller need not read the count first.
    /// </summary>
    public void Renamed() => sql.Execute("UPDATE players SET name_change_count = name_change_count + 1 WHERE user_id = $id", ("$id", userId));

    public int IconFrameId() => (int)sql.Scalar<long>("SELECT profile_icon_frame_id FROM players WHERE user_id = $id", ("$id", userId));

    public void SetIcon(int iconId, int frameId) =>
        sql.Execute("UPDATE players SET profile_icon_id = $icon, profile_icon_frame_id = $frame WHERE user_id = $id", ("$icon", iconId), ("$frame", frameId), ("$id", userId));

    public List<int> OwnedIcons() => sql.Query("SELECT icon_id FROM owned_profile_icons WHERE user_id = $id ORDER BY icon_id", row => row.GetInt32(0), ("$id", userId));

    /// <summary>
    /// The kind is stored as the enum's number, so renumbering its members would turn rows already
    /// saved into items of another kind.
    /// </summary>
    public List<int> Owned(ProfileItemType kind) =>
        sql.Query("SELECT item_id FROM owned_cosmetics WHERE user_id = $id AND kind = $kind ORDER BY item_id", row => row.GetInt32(0), ("$id", userId), ("$kind", (int)kind));

    /// <summary>
    /// Badges are stored as one comma-separated text, where position is the slot: "12,0,7" reads as
    /// 12, an empty slot, then 7. An empty text reads as no badges at all, whereas a player without
    /// a row gets three empty slots and the starting frame background.
    /// </summary>
    public CosmeticsRow Worn() =>
        sql.Query("SELECT bg_id, frame_id, frame_bg_id, banner_id, badges FROM player_cosmetics WHERE user_id = $id", row => new CosmeticsRow(
            row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3),
            [.. row.GetString(4).Split(',', StringSplitOptions.RemoveEmptyEntries).Select(id => int.Parse(id, CultureInfo.InvariantCulture))]), ("$id", userId))
            .SingleOrDefault() ?? new CosmeticsRow(0, 0, StartFrameBgId, 0, [0, 0, 0]);

    /// <summary>
    /// Replaces the whole row, so the caller must pass every field, unchanged ones included. Zeros
    /// in the badges are written too, which keeps later badges in their slots.
    /// </summary>
    public void Wear(CosmeticsRow worn) =>
        sql.Execute("""
            INSERT INTO player_cosmetics (user_id, bg_id, frame_id, frame_bg_id, banner_id, badges) VALUES ($id, $bg, $frame, $frameBg, $banner, $badges)
            ON CONFLICT (user_id) DO UPDATE SET bg_id = $bg, frame_id = $frame, frame_bg_id = $frameBg, banner_id = $banner, badges = $badges
            """,
            ("$id", userId), ("$bg", worn.BgId), ("$frame", worn.FrameId), ("$frameBg", worn.FrameBgId), ("$banner", worn.BannerId),
            ("$badges", string.Join(',', worn.Badges.Select(id => id.ToString(CultureInfo.InvariantCulture)))));

    /// <summary>
    /// Null when the player has uploaded no picture.
    /// </summary>
    public byte[]? Picture() => sql.Query("SELECT png FROM user_icons WHERE user_id = $id", row => (byte[])row.GetValue(0), ("$id", userId)).SingleOrDefault();

    public void SetPicture(byte[] png) =>
        sql.Execute("INSERT INTO user_icons (user_id, png) VALUES ($id, $png) ON CONFLICT (user_id) DO UPDATE SET png = $png", ("$id", userId), ("$png", png));

    /// <summary>A new player's sample profile: every profile icon and every cosmetic of the master data.</summary>
    public void GrantSamples(MemoryDatabase master)
    {
        // One statement inserts the whole batch: jsonb_each yields a row per icon, and ->> 0 takes
        // that row's first value. Icons already owned are ignored, so a repeated grant adds
        // nothing.
        sql.Execute("INSERT OR IGNORE INTO owned_profile_icons (user_id, icon_id) SELECT $id, value ->> 0 FROM jsonb_each($rows) ORDER BY key",
            ("$id", userId), ("$rows", RowBatch.Of(master.ProfileIconMasterTable.All, static (row, icon) => row.WriteNumberValue(icon.ProfileIconId))));
        Own(ProfileItemType.Bg, master.ProfileBgMasterTable.All.Select(row => row.ProfileBgId));
        Own(ProfileItemType.Frame, master.ProfileQuorinFrameMasterTable.All.Select(row => row.ProfileQuorinFrameId));
        Own(ProfileItemType.Banner, master.ProfileBannerMasterTable.All.Select(row => row.ProfileBannerId));
        Own(ProfileItemType.Badge, master.ProfileBadgeMasterTable.All.Select(row => row.ProfileBadgeId));
    }

    /// <summary>
    /// Adds the ids under one kind, passing over those the player already owns.
    /// </summary>
    private void Own(ProfileItemType kind, IEnumerable<int> ids)
    {
        sql.Execute("INSERT OR IGNORE INTO owned_cosmetics (user_id, kind, item_id) SELECT $id, $kind, value ->> 0 FROM jsonb_each($rows) ORDER BY key",
            ("$id", userId), ("$kind", (int)kind), ("$rows", RowBatch.Of(ids, static (row, id) => row.WriteNumberValue(id))));
    }
}

/// <summary>The pre-match cosmetics a player wears; a badge of 0 is an empty slot.</summary>
internal sealed record CosmeticsRow(int BgId, int FrameId, int FrameBgId, int BannerId, IReadOnlyList<int> Badges);
