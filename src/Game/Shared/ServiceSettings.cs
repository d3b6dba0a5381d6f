using System.Text.Json;

namespace Vornhald.Game;

/// <summary>Where the web services are, and the ids for the ads. A runtime has one, as a single.</summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    public ServiceSettings() => PointAt("http://127.0.0.1:8177/");

    /// <summary>The server list.</summary>
    public string ServerLink { get; set; } = "";

    /// <summary>The community maps' list, download counts and random pick.</summary>
    public string MapsLink { get; set; } = "";

    /// <summary>The site that has the community maps' files.</summary>
    public string ResourceHost { get; set; } = "";

    /// <summary>The text file of social links.</summary>
    public string SocialLinks { get; set; } = "";

    /// <summary>The chat community's invitation, for when the social links cannot be fetched.</summary>
    public string ChatInvitation { get; set; } = "";

    public string PolicyPage { get; set; } = "";

    /// <summary>Empty when there are to be no ads.</summary>
    public string AndroidGameId { get; set; } = "";

    public string IosGameId { get; set; } = "";

    public bool AdsTestMode { get; set; }

    /// <summary>The address of one of a community map's files, such as "_t.jpg". The id may be any text.</summary>
    public string MapResource(string mapId, string suffix) =>
        $"{ResourceHost.TrimEnd('/')}/maps/resources/{Uri.EscapeDataString(mapId)}{suffix}";

    /// <summary>Sets every address to its place on one site that runs the services program.</summary>
    public void PointAt(string site)
    {
        site = site.TrimEnd('/');
        (ServerLink, MapsLink, ResourceHost) = ($"{site}/servers", $"{site}/maps", $"{site}/");
        (SocialLinks, ChatInvitation, PolicyPage) = ($"{site}/social.txt", $"{site}/social.txt", $"{site}/policy");
    }

    /// <summary>Takes the values that the file has. If it is missing or broken, nothing changes and a warning says so.</summary>
    public void Load(string file, Log log)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            Take(json.RootElement);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException || DataFolder.IsDiskFault(failure))
        {
            log.Warning($"[Services] {file} cannot be used, so the services are looked for on this machine: {failure.Message}");
        }
    }

    private void Take(JsonElement json)
    {
        // One assignment, so that a value of the wrong type leaves all of them as they were.
        (ServerLink, MapsLink, ResourceHost, SocialLinks, ChatInvitation, PolicyPage, AndroidGameId, IosGameId, AdsTestMode) = (
            Text("serverLink") ?? ServerLink,
            Text("mapsLink") ?? MapsLink,
            Text("resourceHost") ?? ResourceHost,
            Text("socialLinks") ?? SocialLinks,
            Text("chatInvitation") ?? ChatInvitation,
            Text("policyPage") ?? PolicyPage,
            Text("androidGameId") ?? AndroidGameId,
            Text("iosGameId") ?? IosGameId,
            Value("adsTestMode")?.GetBoolean() ?? AdsTestMode);

        string? Text(string key) => Value(key)?.GetString();

        JsonElement? Value(string key) => json.TryGetProperty(key, out JsonElement value) ? value : null;
    }
}
