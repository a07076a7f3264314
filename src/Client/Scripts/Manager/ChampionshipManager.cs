using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>The championships the server listed and the one the player selected.</summary>
public sealed partial class ChampionshipManager : AbstractVlSingleton<ChampionshipManager>
{
    private ChampionshipModel? _selectedData;

    public static ChampionshipManager Ins => Instance;

    public List<ChampionshipModel> DataList { get; set; } = [];

    /// <summary>The selected championship, or none.</summary>
    public ChampionshipModel? Data => _selectedData;

    public ChampionshipModel? GetData(int championshipId) => DataList.Find(c => c.ChampionshipId == championshipId);

    /// <summary>Selects the first listed championship with the id; none when it is not listed.</summary>
    public void SetData(int championshipId) => _selectedData = GetData(championshipId);
}
