namespace Quorin.UI;

/// <summary>The picture of a prize of any kind, by the image id its master record gives.</summary>
public sealed class ItemIcon : LoadedIcon
{
    public void LoadItem(int imageId) => LoadCycle(IconAddress.Item(imageId));

    public void LoadToken(int imageId) => LoadCycle(IconAddress.Token(imageId));

    public void LoadCharm(int iconId) => LoadCycle(IconAddress.Charm(iconId));

    public void LoadWeapon(string? iconName) => LoadCycle(IconAddress.Weapon(iconName));

    public void LoadSkillCard(int cardIconId) => LoadCycle(IconAddress.SkillCard(cardIconId));

    public void LoadTreasureChest(int treasureChestId) => LoadCycle(IconAddress.TreasureChest(treasureChestId));

    public void LoadMarketMoney() => LoadCycle(IconAddress.MarketMoney(0));
}
