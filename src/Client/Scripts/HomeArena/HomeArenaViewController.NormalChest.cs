namespace Velloran.Quorin;

// What a battle's result leaves the home screen about a normal chest it won.
public sealed partial class HomeArenaViewController
{
    /// <summary>The player's chest ids when the normal chest was won, to tell the new one from them.</summary>
    public static List<long> _oldUserTreasureChestIdList { get; } = [];

    /// <summary>A battle won a normal chest since home last showed it.</summary>
    public static bool NomalTreasureGet { get; set; }
}
