using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.MasterData;

public sealed class MasterTextTests : IDisposable
{
    private readonly MasterFixture _master = new();
    private readonly Func<string?, string?, string?, string?, string?, string?, string?> _savedSwitch = MasterText.SwitchMessage;

    public MasterTextTests()
    {
        _master.Messages["ITEM_NAME_1"] = "Potion";
        _master.Messages["ITEM_DESC_1"] = "Heals a unit.";
    }

    public void Dispose()
    {
        MasterText.SwitchMessage = _savedSwitch;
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
        MasterText.SwitchMessage = (jp, en, ar, ko, ch, tw) => jp;
        Assert.Equal("剣", weapon.GetLocalizedDescription());
    }

    [Fact]
    public void FormattedKeysTakeTheirArguments()
    {
        _master.Messages["FORMAT"] = "{0} and {1}";
        Assert.Equal("a and b", MasterText.GetTextByKeyFormat("FORMAT", "a", "b"));
        Assert.Null(MasterText.GetTextByKeyFormat("", "a"));
        Assert.Equal("MISSING_KEY", MasterText.GetTextByKeyFormat("MISSING_KEY", "a"));
    }
}
