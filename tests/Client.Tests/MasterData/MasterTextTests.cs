/*
 * Checks how a master row's text keys become shown text, through the fixture's message table or,
 * for a weapon, from the row's own language fields. xUnit builds a new instance for each test, so
 * the constructor puts the two item messages in place every time and Dispose releases the fixture.
 * Rows come from NamedRows, which leaves unnamed fields zero or null.
 */
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.MasterData;

public sealed class MasterTextTests : IDisposable
{
    private readonly MasterFixture _master = new();

    public MasterTextTests()
    {
        _master.Messages["ITEM_NAME_1"] = "Potion";
        _master.Messages["ITEM_DESC_1"] = "Heals a unit.";
    }

    public void Dispose()
    {
        _master.Dispose();
    }

    [Fact]
    public void KeysReadAsTheirTextAsThemselvesWhenMissingAndNullStaysNull()
    {
        var item = Row<ItemMaster>(new { ItemId = 1, NameKey = "ITEM_NAME_1", DescriptionKey = "ITEM_DESC_1" });
        Assert.Equal("Potion", item.GetLocalizedName());
        Assert.Equal("Heals a unit.", item.GetLocalizedDescription());
        Assert.Equal("HELP_TITLE_9", Row<HelpMaster>(new { TitleKey = "HELP_TITLE_9" }).GetLocalizedTitle());
        Assert.Null(Row<PassiveMaster>().GetLocalizedName());
    }

    [Fact]
    public void AWeaponsDescriptionIsItsOwnTextInThePlayersLanguage()
    {
        var weapon = Row<WeaponMaster>(new { DescriptionJp = "剣", DescriptionEn = "Sword" });
        Assert.Equal("Sword", weapon.GetLocalizedDescription());
        // Only the language delegate is replaced, and the same row then answers differently, so
        // the language is read at each call.
        GameServices.Install(GameServices.Current with { Language = () => LanguageModel.LanguageType.Japanese });
        Assert.Equal("剣", weapon.GetLocalizedDescription());
        GameServices.Install(GameServices.Current with { Language = () => LanguageModel.LanguageType.Korean });
        Assert.Equal("Sword", weapon.GetLocalizedDescription());
    }

    [Fact]
    public void FormattedKeysTakeTheirArguments()
    {
        _master.Messages["FORMAT"] = "{0} and {1}";
        Assert.Equal("a and b", MasterText.GetTextByKeyFormat("FORMAT", "a", "b"));
        // An empty key gives null, while an unknown key comes back as itself with its argument
        // unused.
        Assert.Null(MasterText.GetTextByKeyFormat("", "a"));
        Assert.Equal("MISSING_KEY", MasterText.GetTextByKeyFormat("MISSING_KEY", "a"));
    }
}
