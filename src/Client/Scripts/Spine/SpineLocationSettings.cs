namespace Quorin;

/// <summary>A unit template's settings: the bone and the sorting order of each equipment location.</summary>
public sealed class SpineLocationSettings(IEnumerable<SpineLocationSettings.LocationData> locationData)
{
    private readonly List<LocationData> _locationData = [.. locationData];

    /// <summary>The first entry for the location; null when the settings have none.</summary>
    public LocationData? GetLocation(UnitEquipment.LocationType locationType) => _locationData.Find(l => l.LocationType == locationType);

    public sealed record LocationData(UnitEquipment.LocationType LocationType, string BoneName, int OrderInLayer);
}
