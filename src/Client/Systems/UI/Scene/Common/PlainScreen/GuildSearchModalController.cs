/*
 * Shows the guild search title on the plain screen and clears its registry slot on closing; the
 * base class handles the view.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The guild search; a join from its results runs the opener's action.</summary>
public sealed class GuildSearchModalController : PlainScreenModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public Action? OnGuildCreateFinished { get; init; }
    }

    protected override string TitleKey => "GUILD_SEARCH";

    protected override void Initialize()
    {
        VlDataManager.GetData<Parameter?>(Key.Init, null);
        base.Initialize();
    }

    protected override void OnDestroy()
    {
        // Comes before the base runs Closed, so a parameter stored by that callback is kept.
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}
