namespace Vornhald.Game;

/// <summary>The labelled payloads with which the server brings a newcomer up to date, in the order that it sends them.</summary>
public static class JoinStream
{
    public const string PlayerData = "player-data";
    public const string HeightMapData = "heightmap-data";
    public const string ColorMapData = "colormap-data";
    public const string MapData = "map-data";

    /// <summary>The one label that travels the other way.</summary>
    public const string DoneLoadingMap = "done-loading-map";

    public const string GetTeam = "get-team";
    public const string Done = "done";
    public const string ExplosionsData = "explosions-data";

    /// <summary>The largest piece, in bytes.</summary>
    public const int ChunkSize = 1000;

    /// <summary>Seconds between two pieces.</summary>
    public const float Delay = 0.25f;

    /// <summary>A payload this large already takes a quarter of an hour to arrive.</summary>
    public const int LargestPayload = 4_000_000;

    /// <summary>Seconds after which a newcomer gives up, even on a stream that still trickles.</summary>
    public const float LongestTime = 1200;

    /// <summary>Seconds that either side waits for the other to go on.</summary>
    public const float Patience = 180;
}
