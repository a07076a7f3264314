using Quorin.DevServer.Players;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Content;

/// <summary>
/// The gifts this server puts once into each player's boxes: in the own box one of each kind of prize
/// it can hold (a unit, a weapon, a charm, a skill card at level 3, gold, gems, quick keys, tokens and a
/// chest), each for thirty days; in the guild box a few that run out within a day or so. The ids are
/// the first fitting rows of the master data, so that every gift names something that exists.
/// </summary>
internal static class SampleGifts
{
    public const int OwnBox = 1;
    public const int GuildBox = 2;

    public const int UnitCategory = 1;
    public const int WeaponCategory = 2;
    public const int CharmCategory = 3;
    public const int SkillCardCategory = 4;
    public const int ItemCategory = 5;
    public const int ChestCategory = 6;
    public const int TokenCategory = 7;

    private const int Gems = 2;
    private const int Gold = 3;
    private const int QuickKey = 5;
    private const int UtToken = 2;
    private const int SilverChest = 2;

    /// <summary>The kind of a token balance that was earned, which the gift's extra value names.</summary>
    private const int EarnedTokens = 1;

    public sealed record Gift(int Category, int Value, int Num, int ExValue, string Message, TimeSpan Lasts);

    public static IReadOnlyList<Gift> Of(int box, MemoryDatabase master)
    {
        ArgumentNullException.ThrowIfNull(master);
        var month = TimeSpan.FromDays(30);
        if (box == GuildBox)
        {
            return
            [
                new(ItemCategory, Gold, 500, 0, "Your guild cleared this week's mission.", TimeSpan.FromHours(25)),
                new(ItemCategory, QuickKey, 1, 0, "For the guild's top fighter.", TimeSpan.FromHours(3)),
                new(ItemCategory, Gems, 20, 0, "A share of the guild's haul.", TimeSpan.FromMinutes(40)),
            ];
        }
        var unit = master.UnitMasterTable.All.OrderBy(u => u.UnitId).First(u => u.UnitClass != Velloran.Quorin.Logic.BattleLogicDefine.UnitClass.None);
        return
        [
            new(ItemCategory, Gold, 1500, 0, "Welcome to the arena!", month),
            new(ItemCategory, Gems, 50, 0, "A gift for your first days.", month),
            new(ItemCategory, QuickKey, 3, 0, "Open a chest at once with these.", month),
            new(TokenCategory, UtToken, 100, EarnedTokens, "Tokens to try the shop.", month),
            new(UnitCategory, unit.UnitId, 1, 0, "A new unit joins your roster.", month),
            new(WeaponCategory, master.WeaponMasterTable.All.Min(w => w.WeaponId), 1, 0, "A weapon to start with.", month),
            new(CharmCategory, master.CharmMasterTable.All.Min(c => c.CharmId), 1, 0, "A charm to start with.", month),
            new(SkillCardCategory, master.SkillCardMasterTable.All.Where(c => c.DropArena > 0).Min(c => c.SkillCardId), 1, 3, "A skill card, already trained.", month),
            new(ChestCategory, SilverChest, 1, 0, "A chest from the arena's keepers.", month),
        ];
    }

    /// <summary>Puts the box's gifts into it, lasting from now, unless it was filled before; a box filled before is only read.</summary>
    public static void FillOnce(Gifts gifts, int box, MemoryDatabase master, DateTimeOffset now)
    {
        ArgumentNullException.ThrowIfNull(gifts);
        if (gifts.IsFilled(box) || !gifts.MarkFilled(box)) return;
        foreach (var gift in Of(box, master)) gifts.Add(box, gift.Category, gift.Value, gift.Num, gift.ExValue, gift.Message, now + gift.Lasts, now);
    }
}
