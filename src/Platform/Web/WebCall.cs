/*
 * Carries out one GET, or a POST when there is a form, and keeps the outcome for a caller that
 * polls. Run bounds the work by time and cancellation, Fetch sends the request, and TryDownload
 * reads the body under the size limit. Failures become words in Error instead of leaving Run.
 * Error and Bytes are to be read only after IsDone turns true.
 */
using System.Text;

namespace Vornhald.Platform;

/// <summary>One HTTP request. Disposing it gives it up, if it is still under way.</summary>
public sealed class WebCall : IDisposable
{
    private readonly string address;
    private readonly (string Name, string Value)[]? form;
    private readonly TimeSpan timeout;
    private readonly int sizeLimit;
    private readonly CancellationTokenSource givenUp = new();
    private volatile bool done;
    private volatile float progress;

    internal WebCall(string address, (string, string)[]? form, TimeSpan timeout, int sizeLimit) =>
        (this.address, this.form, this.timeout, this.sizeLimit) = (address, form, timeout, sizeLimit);

    public bool IsDone => done;

    /// <summary>Once done: null, or what went wrong in a few words fit to show. An error status counts as going wrong.</summary>
    public string? Error { get; private set; }

    /// <summary>The reply; empty unless the request succeeded.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The reply read as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>How much of the reply is here, 0..1. One of unknown length stays at 0 until it is whole.</summary>
    public float Progress => progress;

    /// <summary>
    /// Only asks for cancellation; a running request turns IsDone true later, when Run comes to its
    /// end.
    /// </summary>
    public void Dispose() => givenUp.CancelAsync();

    internal async Task Run(WebClients clients, CancellationToken closing)
    {
        // Shutdown, disposal and the timeout all stop the request through this one token.
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(closing, givenUp.Token);
        stop.CancelAfter(timeout);
        try
        {
            Error = await Fetch(clients, stop.Token);
        }
        catch (Exception failure)
        {
            // Disposal and timeout surface as the same kind of exception, so the token is asked
            // whether it was disposal.
            Error = givenUp.IsCancellationRequested ? "Request cancelled" : Describe(failure);
        }

        // Written last: as the field is volatile, a thread that sees it true also sees Error and
        // Bytes.
        done = true;
    }

    private async Task<string?> Fetch(WebClients clients, CancellationToken stop)
    {
        if (!Web.IsWebAddress(address))
            return "Not a web address";

        var uri = new Uri(address);
        using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, uri);
        if (form is not null)
            request.Content = new FormUrlEncodedContent(form.Select(field => KeyValuePair.Create(field.Name, field.Value)));

        using HttpResponseMessage reply = await clients.For(uri).SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop);
        if (!reply.IsSuccessStatusCode)
            return $"HTTP {(int)reply.StatusCode}";
        return await TryDownload(reply.Content, stop) ? null : "Reply too large";
    }

    /// <summary>
    /// False if the reply is too large. Bytes is set only once the reply is whole, so one that
    /// breaks off leaves it empty.
    /// </summary>
    private async Task<bool> TryDownload(HttpContent content, CancellationToken stop)
    {
        long? expected = content.Headers.ContentLength;
        // Without a declared length this comparison is false, and the count kept in the loop
        // enforces the limit.
        if (expected > sizeLimit)
            return false;

        await using Stream incoming = await content.ReadAsStreamAsync(stop);
        var received = new MemoryStream();
        // A declared length of 100 gives a buffer of 101 bytes, and an unknown one 16384.
        byte[] piece = new byte[Math.Min(expected + 1 ?? long.MaxValue, 16 << 10)];
        for (int count; (count = await incoming.ReadAsync(piece, stop)) > 0;)
        {
            if (received.Length + count > sizeLimit)
                return false;
            received.Write(piece, 0, count);
            progress = (float)received.Length / expected ?? 0;
        }

        (Bytes, progress) = (received.ToArray(), 1);
        return true;
    }

    /// <summary>
    /// The first match wins, so the general HttpRequestException has to stand after the particular
    /// ones.
    /// </summary>
    private static string Describe(Exception failure) => failure switch
    {
        OperationCanceledException => "Request timed out",
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => "Name not resolved",
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } => "No connection to the service",
        HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError } => "No secure connection",
        HttpRequestException or IOException => "Broken reply",
        _ => failure.Message,
    };
}
