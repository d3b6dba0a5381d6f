/*
 * Hosts the server list, the community maps and the pages in one small web server. It reads the
 * settings, opens the data folder, maps the routes, starts listening and then waits for shutdown.
 * A foreseen failure to start prints one line and returns 1; an orderly stop returns 0.
 */
using System.Net.Sockets;
using Vornhald.Services;

const int LargestRequest = 4096;
const int MostConnections = 1000;

// It takes two arguments, both optional: --urls for where to listen, and --data for its folder.
WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { Args = args });
builder.WebHost.UseKestrelCore().UseUrls(builder.Configuration["urls"] ?? "http://127.0.0.1:8177");
builder.WebHost.ConfigureKestrel(server =>
{
    server.AddServerHeader = false;
    server.Limits.MaxRequestBodySize = LargestRequest;
    server.Limits.MaxConcurrentConnections = MostConnections;
});
builder.Services.AddRoutingCore();
builder.Logging.AddSimpleConsole(console => console.SingleLine = true).AddFilter("Microsoft", LogLevel.Error)
    .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);

string folder = Path.GetFullPath(builder.Configuration["data"] ?? Path.Combine(
    Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
    "VornhaldServices"));

await using WebApplication app = builder.Build();
try
{
    // This reads the saved catalogue, so a malformed line in it throws here, before anything
    // listens.
    var maps = new MapCatalogue(folder, app.Logger);
    app.MapServerList(new ServerList(TimeProvider.System));
    app.MapCommunityMaps(maps);
    app.MapPages(folder);

    // Starting apart from the wait below lets a failure to bind reach the catch, and app.Urls then
    // holds the addresses in use.
    await app.StartAsync();
    Console.WriteLine($"Listening on {string.Join(' ', app.Urls)}");
    Console.WriteLine($"Map folders go into {maps.Root}, and the social links into {Path.Combine(folder, Routes.SocialFile)}");
}
catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SocketException or FormatException)
{
    Console.Error.WriteLine($"The services cannot start: {failure.Message} (--urls sets the address, --data the folder)");
    return 1;
}

await app.WaitForShutdownAsync();
return 0;
