using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>
/// The game-wide shop service. This part holds the token exchange rates that prices in the first
/// token are converted at; the shop's tab lists and its purchase and exchange flows join it with
/// the shop screens.
/// </summary>
public sealed partial class ShopManager : AbstractVlSingleton<ShopManager>
{
    public static ShopManager Ins => Instance;
}
