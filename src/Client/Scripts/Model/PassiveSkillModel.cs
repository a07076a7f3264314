using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>One passive skill at a level: of a unit, of a charm, or of a re-roll list.</summary>
public sealed class PassiveSkillModel
{
    public PassiveSkillModel(int passiveId, int level)
    {
        PassiveId = passiveId;
        Level = level;
    }

    public int PassiveId { get; set; }

    public int Level { get; set; }

    public PassiveMaster? Master => MasterDataManager.GetPassiveMaster(PassiveId);

    public string Name => Master?.NameKey is { } key ? MessageKeyText.Get(key) : "";

    public string IconName => Master?.IconName ?? "";

    /// <summary>The description at the level; a negative level reads as 1.</summary>
    public string DetailText => Master is { } master ? MasterDataUtil.MakeDescription(master, Level < 0 ? 1 : Level) : "";

    public static PassiveSkillModel ToCopy(PassiveSkillModel tmp)
    {
        ArgumentNullException.ThrowIfNull(tmp);
        return new(tmp.PassiveId, tmp.Level);
    }

    /// <summary>The passive of a unit record; the record's passive id keeps only its low 32 bits, an absent record gives passive 0 at level 0.</summary>
    internal static PassiveSkillModel FromRecord(Api.Main.Shared.ProtoUserNftPassiveSkillData? record) =>
        new(unchecked((int)(record?.PassiveSkillId ?? 0)), record?.ParameterLv ?? 0);

    /// <summary>Passives have no icon picture: the callback hears at once that there is none.</summary>
    public void LoadPassiveSkillIcon(AssetLoader loader, Action<Sprite?>? successCallBack) => successCallBack?.Invoke(null);
}

/// <summary>The passive list of the last unit passive answer.</summary>
public sealed class PassiveSkillListModel
{
    public List<PassiveSkillModel> List { get; } = [];

    /// <summary>Refills the list, skipping absent records.</summary>
    public void UpdateData(Api.Main.Shared.ProtoUserNftPassiveSkillData?[]? records)
    {
        List.Clear();
        foreach (var record in records ?? [])
        {
            if (record is not null) List.Add(PassiveSkillModel.FromRecord(record));
        }
    }
}
