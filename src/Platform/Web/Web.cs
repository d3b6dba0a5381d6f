namespace Vornhald.Platform;

/// <summary>HTTP requests and pings. They run in the background; routines look each frame whether they are done.</summary>
public sealed class Web
{
    private readonly CancellationTokenSource closing = new();
    private WebClients? clients;
    private int running;

    internal Web() { }

    /// <summary>For a whole request, from looking up the name to the last byte.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>The most bytes that a reply may have.</summary>
    public int SizeLimit { get; set; } = 8 << 20;

    /// <summary>Something is under way. Whoever steps the clock by hand should let real time pass meanwhile.</summary>
    public bool IsBusy => Volatile.Read(ref running) > 0;

    /// <summary>Whether it is an http or https address, and so neither a local file nor a program.</summary>
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https";

    public WebCall Get(string address) => Start(address, form: null);

    /// <summary>Posts a form with these fields, in this order.</summary>
    public WebCall Post(string address, params (string Name, string Value)[] form) => Start(address, form);

    /// <param name="host">A name or an address, without a port.</param>
    public PingCall Ping(string host)
    {
        var ping = new PingCall(host);
        RunInBackground(ping.Run);
        return ping;
    }

    internal void Close()
    {
        closing.Cancel();
        clients?.Dispose();
    }

    private WebCall Start(string address, (string, string)[]? form)
    {
        WebClients through = clients ??= new WebClients();
        var call = new WebCall(address, form, Timeout, SizeLimit);
        RunInBackground(cancel => call.Run(through, cancel));
        return call;
    }

    // Even the first steps leave the frame's thread: they load and compile the whole HTTP stack.
    private void RunInBackground(Func<CancellationToken, Task> work)
    {
        Interlocked.Increment(ref running);
        Task.Run(() => work(closing.Token)).ContinueWith(_ => Interlocked.Decrement(ref running), TaskScheduler.Default);
    }
}
