/*
 * Gathers a map's settings, flags, zones and objects in one init-only value, which ToText flattens
 * into entries that MapText writes a line each.
 */
namespace Vornhald.Game;

/// <summary>Everything that a saved map's text holds. The defaults are those of a new map.</summary>
public sealed record MapDocument
{
    public TerrainPlacement Terrain { get; init; } = TerrainPlacement.Default;

    public float CloudCoverage { get; init; } = NewMap.CloudCoverage;

    public float CloudSoftness { get; init; } = NewMap.CloudSoftness;

    /// <summary>
    /// Left unset, this and Ground are their enum's zero value.
    /// </summary>
    public GameManager.WeatherCondition Weather { get; init; }

    public GameManager.TerrainCondition Ground { get; init; }

    public IReadOnlyList<MapEntry.Flag> Flags { get; init; } = [];

    public IReadOnlyList<MapEntry.Zone> Zones { get; init; } = [];

    public IReadOnlyList<MapEntry.Placed> Objects { get; init; } = [];

    /// <summary>
    /// Size and height must come before level, because a match places its terrain on reading the
    /// level. Numbers are rounded: a coverage of 0.8 becomes "cloud coverage: 0.80".
    /// </summary>
    public string ToText() => MapText.Write(
    [
        new MapEntry.TerrainSize(Terrain.Size),
        new MapEntry.TerrainHeight(Terrain.Height),
        new MapEntry.TerrainLevel(Terrain.Level),
        new MapEntry.CloudCoverage(CloudCoverage),
        new MapEntry.CloudSoftness(CloudSoftness),
        new MapEntry.Weather(Weather),
        new MapEntry.Ground(Ground),
        .. Flags,
        .. Zones,
        .. Objects,
    ]);
}
