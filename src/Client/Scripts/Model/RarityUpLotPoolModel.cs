using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The rarity-up lottery tables of weapons and charms: per starting rarity, the chances of each result.</summary>
public sealed class RarityUpLotPoolModel
{
    private const int WeaponCategory = 2;
    private const int CharmCategory = 3;

    private readonly List<RarityUpLotResponse> _weaponDataList = [];
    private readonly List<RarityUpLotResponse> _charmDataList = [];

    public RarityUpLotPoolModel()
    {
    }

    public RarityUpLotPoolModel(RarityUpLotResponse?[]? data) => UpdateData(data);

    public List<RarityUpLotResponse> WeaponDataList => _weaponDataList;

    public List<RarityUpLotResponse> CharmDataList => _charmDataList;

    /// <summary>Refills both tables from the home answer's lottery array; an absent array keeps them.</summary>
    public void UpdateData(RarityUpLotResponse?[]? data)
    {
        if (data is null) return;
        _weaponDataList.Clear();
        _charmDataList.Clear();
        foreach (var record in data)
        {
            if (record is null) continue;
            switch (record.CategoryId)
            {
                case CharmCategory:
                    _charmDataList.Add(record);
                    break;
                case WeaponCategory:
                    _weaponDataList.Add(record);
                    break;
                default:
                    Debug.LogError(string.Format(CultureInfo.InvariantCulture, "RarityUpLotResponse CategoryId is fail : {0}", record.CategoryId));
                    break;
            }
        }
    }
}
