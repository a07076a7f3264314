/*
 * Carries a guild's id and icon id from the code that creates an icon to the created view. Store
 * leaves them in VlDataManager, Initialize picks them up, and ShowView hands them to the
 * GuildIconComponent; UpdateData swaps them later and shows again. The size given to the
 * constructor selects the template name, and with it the builder that makes the object 160 or 72
 * units square.
 */
using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.UI;

/// <summary>One guild icon view, large or small, showing the guild its creator left under <see cref="Key.Init"/>.</summary>
public sealed class GuildIconComponentController : ComponentPrefabController<GuildIconComponent>
{
    public const string LargeTemplateName = "UI/GuildPrefab/GuildIconComponent";
    public const string SmallTemplateName = "UI/GuildPrefab/GuildIconComponentSmall";

    public static readonly Vector2 LargeSize = new(160f, 160f);
    public static readonly Vector2 SmallSize = new(72f, 72f);

    public enum SizeType
    {
        Large = 0,
        Small = 1,
    }

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int GuildId { get; init; }

        public int GuildIconId { get; init; }
    }

    private Parameter? _param;

    public GuildIconComponentController(SizeType size) => Size = size;

    public SizeType Size { get; }

    public override string Name => Size == SizeType.Small ? SmallTemplateName : LargeTemplateName;

    /// <summary>Leaves the guild for the icon created next.</summary>
    public static void Store(int guildId, int guildIconId) =>
        VlDataManager.SetData(Key.Init, new Parameter { GuildId = guildId, GuildIconId = guildIconId });

    /// <summary>
    /// Both sizes read the same key, so an icon has to initialize before the next Store replaces
    /// the guild. With nothing stored the parameter is null and ShowView leaves the view as built,
    /// with both images hidden.
    /// </summary>
    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView()
    {
        if (_param is { } param) PrefabScript?.UpdateView(param.GuildId, param.GuildIconId, Size == SizeType.Small, null);
    }

    /// <summary>Shows another guild: a recycled row rebinds its icon.</summary>
    public void UpdateData(Parameter param)
    {
        // Kept as well as shown, so that a later ShowView repeats this guild and not the one
        // stored at creation.
        _param = param;
        ShowView();
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    [Template(LargeTemplateName)]
    private static SceneObject BuildLarge() => Build(LargeSize);

    [Template(SmallTemplateName)]
    private static SceneObject BuildSmall() => Build(SmallSize);

    private static SceneObject Build(Vector2 size) => GuildIconComponent.Place(null, "GuildIconComponent", size, new Vector2(0.5f, 0.5f), Vector2.Zero).SceneObject;
}
