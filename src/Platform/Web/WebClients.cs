namespace Vornhald.Platform;

/// <summary>One HTTP client that follows the system's proxy settings, and one for this machine that never does.</summary>
internal sealed class WebClients : IDisposable
{
    private readonly Lazy<HttpClient> direct = new(() => Create(useProxy: false));
    private readonly Lazy<HttpClient> proxied = new(() => Create(useProxy: true));

    public HttpClient For(Uri address) => address.IsLoopback ? direct.Value : proxied.Value;

    public void Dispose()
    {
        if (direct.IsValueCreated)
            direct.Value.Dispose();
        if (proxied.IsValueCreated)
            proxied.Value.Dispose();
    }

    private static HttpClient Create(bool useProxy) => new(new SocketsHttpHandler
    {
        UseProxy = useProxy,
        UseCookies = false,
        MaxAutomaticRedirections = 5,

        // A dedicated server runs for months, and a service may move meanwhile.
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    });
}
