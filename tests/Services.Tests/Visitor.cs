/*
 * Wraps an HttpClient whose connections start from a chosen loopback address, so that one test can
 * act as several machines. Get and Post pass through Read, which gives the body or the status
 * number as text. List drops what follows the last record separator, so a reply without any, such
 * as "No servers are listed.", gives no records.
 */
using System.Net;
using System.Net.Sockets;

namespace Vornhald.Services.Tests;

/// <summary>Calls the services from a loopback address of its choice. A refusal reads as its status code.</summary>
internal sealed class Visitor(ServicesProcess services, string from = "127.0.0.1") : IDisposable
{
    private readonly HttpClient client = new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            // Binding before connecting fixes the source address that the service sees; port 0
            // takes any free port.
            socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    });

    public Task<string> Get(string path) => Read(client.GetAsync(services.Site + path));

    /// <summary>
    /// The body is sent as it stands, so callers must escape their own values.
    /// </summary>
    public Task<string> Post(string path, string body, string type = "application/x-www-form-urlencoded") =>
        Read(client.PostAsync(services.Site + path, new StringContent(body) { Headers = { ContentType = new(type) } }));

    /// <summary>The fields of each record of a list.</summary>
    public async Task<string[][]> List(string path) =>
        [.. (await Post(path, "list=ok")).Split("<br>")[..^1].Select(record => record.Split('—'))];

    public void Dispose() => client.Dispose();

    private static async Task<string> Read(Task<HttpResponseMessage> request)
    {
        using HttpResponseMessage reply = await request;
        return reply.IsSuccessStatusCode ? await reply.Content.ReadAsStringAsync() : $"{(int)reply.StatusCode}";
    }
}
