using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>One arena class (a trophy league) over its master row, kept once found.</summary>
public sealed class TrophyArenaClassModel
{
    // The home screen's background of a class is the background numbered this far above the class id.
    private const int UniverseHomeBackGroundBase = 200000;

    private ArenaClassSettingMaster? _master;
    private List<SkillCardModel>? _skillCardListCache;

    public TrophyArenaClassModel(int arenaClassSettingId) => ArenaClassSettingId = arenaClassSettingId;

    public TrophyArenaClassModel(ArenaClassSettingMaster master)
    {
        ArgumentNullException.ThrowIfNull(master);
        ArenaClassSettingId = master.ArenaClassSettingId;
        _master = master;
    }

    public int ArenaClassSettingId { get; }

    /// <summary>The class's row, looked up on first use; a missing row is asked for again next time.</summary>
    public ArenaClassSettingMaster? Master =>
        _master ??= ModelLookup.Find(() => MasterDataManager.GetArenaClassSettingMaster(ArenaClassSettingId), "ArenaClassSettingMaster", ArenaClassSettingId);

    public int ClassId => Master?.ClassId ?? 0;

    public int ClassPriority => Master?.Priority ?? 0;

    public int MinRate => Master?.MinRate ?? 0;

    public int BattleBgId => Master?.BattleBgId ?? 0;

    public string ClassName => Master?.GetLocalizedName() ?? "";

    public string FieldName => Master?.GetLocalizedFieldName() ?? "";

    /// <summary>The skill cards that drop in this class, each at level 1; built once.</summary>
    public List<SkillCardModel> GetDropSkillCardList() => _skillCardListCache ??=
        [.. MasterDataManager.GetSkillCardMasters().Where(c => c is not null && c.DropArena == ArenaClassSettingId).Select(c => new SkillCardModel(c, 1))];

    public void LoadBackGround(AssetLoader loader, Action<Sprite>? successCallBack) => ModelIcon.Load(loader, ResourceLoadUtil.Address.BackGround(BattleBgId), successCallBack);

    public void LoadUniverseHomeBackGround(AssetLoader loader, Action<Sprite>? successCallBack) =>
        ModelIcon.Load(loader, ResourceLoadUtil.Address.BackGround(ClassId + UniverseHomeBackGroundBase), successCallBack);
}
