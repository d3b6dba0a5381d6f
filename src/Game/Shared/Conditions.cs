/*
 * Lists the choices of match mode, weather and ground; MatchData writes and compares the MatchType
 * names, so renaming one changes that record's text.
 */
namespace Vornhald.Game;

// Map files and match data hold these by name.
public sealed partial class GameManager
{
    public enum MatchType
    {
        teamMatch,
        conquest,
    }

    public enum WeatherCondition
    {
        morningPartlyCloudy,
        sunrisePartlyCloudy,
        afternoonOvercast,
        afternoonRain,
        afternoonSnow,
    }

    public enum TerrainCondition
    {
        clearCondition,
        rainCondition,
        snowCondition,
        heavySnowCondition,
    }
}
