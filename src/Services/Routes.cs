/*
 * Answers the game's HTTP requests for server listings, shared maps and pages of text. Both POST
 * routes pass through MapForm, which reads the form and works out the caller's address before a
 * handler picks its answer. A handler tests for fields in a fixed order and takes the first that
 * fits, so a form with both "publicip" and "list" gets only the address. Listings and maps are
 * kept by the ServerList and MapCatalogue handed in, whose null or false becomes an error status
 * here.
 */
using System.Net;

namespace Vornhald.Services;

/// <summary>Every request that the game makes. In a form post, which fields it has says what is asked.</summary>
internal static class Routes
{
    public const string SocialFile = "social.txt";

    private const string PlainText = "text/plain; charset=utf-8";

    public static void MapServerList(this WebApplication app, ServerList servers) =>
        app.MapForm("/servers", (form, caller) =>
        {
            if (form.ContainsKey("publicip"))
                return Results.Text(caller.ToString());
            if (form.ContainsKey("list"))
                return List(servers.Page(), whenEmpty: "No servers are listed.");
            // Number yields null for a missing, empty or signed value, so such a form ends here
            // and never reaches the list.
            if (Records.Number(form["create"]) is not { } id || HeadCount.Parse(form["players"]) is not { } players)
                return Results.BadRequest();
            // Register draws its ids from 1 upwards, which leaves 0 free to ask for a new listing;
            // create=57 is a heartbeat for listing 57.
            if (id == 0)
                return Register(servers, form, caller, players);
            return OkIf(servers.Heartbeat(id, caller, players));
        });

    public static void MapCommunityMaps(this WebApplication app, MapCatalogue maps)
    {
        app.MapForm("/maps", (form, _) =>
        {
            if (form.ContainsKey("list"))
                return List([.. maps.OnOffer().Select(maps.RecordOf)], whenEmpty: "No maps have been shared yet.");
            if (form.ContainsKey("downloads"))
                return OkIf(maps.CountDownload(Records.Number(form["downloads"])));
            if (!form.ContainsKey("randomid"))
                return Results.BadRequest();
            // The pattern needs at least one map, because indexing an empty array would throw.
            return maps.OnOffer() is [_, ..] all ? Results.Text($"{all[Random.Shared.Next(all.Length)].Id}") : Results.NotFound();
        });

        app.MapGet("/maps/resources/{id}_{suffix}", (string id, string suffix) =>
            maps.PathOf(Records.Number(id), suffix) is { } path
                ? Results.File(path, suffix.EndsWith(".jpg", StringComparison.Ordinal) ? "image/jpeg" : PlainText)
                : Results.NotFound());
    }

    public static void MapPages(this WebApplication app, string folder)
    {
        string social = Path.Combine(folder, SocialFile);
        app.MapGet($"/{SocialFile}", () => File.Exists(social) ? Results.File(social, PlainText) : Results.NotFound());
        app.MapGet("/policy", () =>
            Results.Stream(typeof(Routes).Assembly.GetManifestResourceStream("policy.html")!, "text/html; charset=utf-8"));
    }

    // Only the port is taken on trust, or anyone could send players to a machine that is not theirs.
    private static IResult Register(ServerList servers, IFormCollection form, IPAddress caller, HeadCount players)
    {
        // Only what follows the last colon counts, so "host:7777" and "7777" both give 7777, while
        // 0 and 65536 are refused.
        if (Records.Number(Field("ip").Split(':')[^1]) is not (>= 1 and <= IPEndPoint.MaxPort and int port))
            return Results.BadRequest();

        var listing = new Listing(new IPEndPoint(caller, port), Field("name"), players, Field("version"), Field("region"));
        return servers.Register(listing) is { } id
            ? Results.Text($"created:{id}")
            : Results.StatusCode(StatusCodes.Status429TooManyRequests);

        string Field(string name) => Records.Clean(form[name].ToString());
    }

    private static IResult List(string[] records, string whenEmpty) =>
        Results.Text(records.Length == 0 ? whenEmpty : string.Concat(records));

    private static IResult OkIf(bool found) => found ? Results.Text("ok") : Results.NotFound();

    private static void MapForm(this WebApplication app, string path, Func<IFormCollection, IPAddress, IResult> answer) =>
        app.MapPost(path, async (HttpRequest request) =>
        {
            IPAddress caller = request.HttpContext.Connection.RemoteIpAddress!;
            // A dual-stack socket reports an IPv4 caller in IPv6 form; mapping it back lets it
            // equal the address stored with a listing.
            return await ReadForm(request) is { } form
                ? answer(form, caller.IsIPv4MappedToIPv6 ? caller.MapToIPv4() : caller)
                : Results.BadRequest();
        });

    /// <summary>
    /// Null stands for a body that is not a form or breaks off while it is read; MapForm turns it
    /// into a 400.
    /// </summary>
    private static async Task<IFormCollection?> ReadForm(HttpRequest request)
    {
        try
        {
            return request.HasFormContentType ? await request.ReadFormAsync() : null;
        }
        catch (Exception failure)
            when (failure is IOException or InvalidDataException or NotSupportedException or OperationCanceledException)
        {
            return null;
        }
    }
}
