using Quorin.Engine.Assets;

namespace Quorin;

/// <summary>A unit template's settings: the bone and the sorting order of each equipment location.</summary>
public sealed class SpineLocationSettings(IEnumerable<SpineLocationSettings.LocationData> locationData)
{
    private readonly List<LocationData> _locationData = [.. locationData];

    /// <summary>The settings a template's layout gives as a list of objects with "type", "bone" and "order".</summary>
    public static SpineLocationSettings Read(IEnumerable<TemplateComponentSettings> locations) =>
        new(locations.Select(l => new LocationData((UnitEquipment.LocationType)(int)l.Number("type", 0f), l.Text("bone"), (int)l.Number("order", 0f))));

    /// <summary>The first entry for the location; null when the settings have none.</summary>
    public LocationData? GetLocation(UnitEquipment.LocationType locationType) => _locationData.Find(l => l.LocationType == locationType);

    public sealed record LocationData(UnitEquipment.LocationType LocationType, string BoneName, int OrderInLayer);
}
