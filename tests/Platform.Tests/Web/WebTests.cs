/*
 * Tests web calls and pings against a bare TCP listener on the loopback address, so that each test
 * writes the reply byte by byte. A test starts a call, lets Answer accept the connection and read
 * the request, sends what it likes and polls with Await until the call is done. Nothing here steps
 * the peer, so calls must finish without frames.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vornhald.Platform.Tests;

public sealed class WebTests : IDisposable
{
    private const string Ok = "HTTP/1.1 200 OK\r\n";

    private readonly Peer peer = new();
    /// <summary>
    /// Port 0 lets the system choose a free port, which Address reads back once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener site = new(IPAddress.Loopback, 0);

    public WebTests() => site.Start();

    private Web Web => peer.Runtime.Web;

    private string Address => $"http://{site.LocalEndpoint}/";

    [Fact]
    public void AFormGoesInOrderAndTheReplyShowsItsProgress()
    {
        using WebCall call = Web.Post(Address, ("name", "a&b —"), ("create", "0"));
        using Socket caller = Answer(until: "name=a%26b+%E2%80%94&create=0");

        // Two of the eight promised bytes give a progress of 0.25. The dash takes three bytes in
        // UTF-8, so "—cde" supplies the other six.
        caller.Send(Encoding.UTF8.GetBytes($"{Ok}Content-Length: 8\r\n\r\nab"));
        Await(() => call.Progress == 0.25f);
        Assert.False(call.IsDone);

        caller.Send("—cde"u8);
        Await(() => call.IsDone);
        Assert.Equal((null, "ab—cde", 1f), (call.Error, call.Text, call.Progress));
    }

    [Theory]
    [InlineData("HTTP/1.1 404 Not Found\r\nContent-Length: 2\r\n\r\nno", "HTTP 404")]
    [InlineData(Ok + "Content-Length: 99999999999\r\n\r\n", "Reply too large")]
    [InlineData(Ok + "\r\nno length is given, and it goes on", "Reply too large")]
    [InlineData(Ok + "Content-Length: 9\r\n\r\ncut", "Broken reply")]
    [InlineData("gibberish\r\n\r\n", "Broken reply")]
    public void ABadReplyIsAnErrorAndNoBytes(string reply, string error)
    {
        // The long Content-Length is over this limit before any body comes, and the reply without
        // a length passes it while being read. Nine bytes would fit, but only three arrive.
        Web.SizeLimit = 16;
        using WebCall call = Web.Get(Address);
        // Closing the socket right after sending is what cuts the short reply off.
        using (Socket caller = Answer(until: "\r\n\r\n"))
            caller.Send(Encoding.ASCII.GetBytes(reply));

        Await(() => call.IsDone);
        Assert.Equal((error, ""), (call.Error, call.Text));
    }

    [Fact]
    public void ARequestThatGetsNoReplyEndsAndSaysWhy()
    {
        WebCall givenUp = Web.Get(Address), file = Web.Get("file:///etc/passwd"), refused = Web.Get("http://127.0.0.1:1/");
        givenUp.Dispose();
        // The listener takes the connection into its backlog but no one accepts it, so this last
        // call is left waiting until the shortened timeout ends it.
        Web.Timeout = TimeSpan.FromSeconds(0.2);
        WebCall ignored = Web.Get(Address);

        Await(() => !Web.IsBusy);
        Assert.Equal(
            ["Request cancelled", "Not a web address", "No connection to the service", "Request timed out"],
            new[] { givenUp, file, refused, ignored }.Select(call => call.Error));
    }

    [Fact]
    public async Task APingIsAnsweredWithOrWithoutPrivilegeAndAnUnknownNameIsNot()
    {
        // A name of 300 characters is longer than DNS allows, so it cannot resolve.
        PingCall here = Web.Ping("localhost"), nowhere = Web.Ping(new string('x', 300));
        Await(() => here.IsDone && nowhere.IsDone);
        Assert.True(here.Milliseconds >= 0);
        Assert.Equal(-1, nowhere.Milliseconds);

        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // It passes if it returns without throwing; the token ends the wait after 30 seconds.
        await PingCall.Knock(IPAddress.Loopback, patience.Token);
    }

    public void Dispose()
    {
        site.Dispose();
        peer.Dispose();
    }

    private static void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(30)));

    /// <summary>
    /// Returns the open connection once the request ends with the given text; the caller must
    /// dispose it. The request may come in several pieces, so they are joined before each check.
    /// </summary>
    private Socket Answer(string until)
    {
        Await(site.Pending);
        Socket caller = site.AcceptSocket();
        caller.ReceiveTimeout = 30_000;
        byte[] buffer = new byte[1024];
        for (string request = ""; !request.EndsWith(until, StringComparison.Ordinal);)
        {
            int count = caller.Receive(buffer);
            // A count of zero means that the caller hung up early; the failure then shows what had
            // arrived.
            Assert.True(count > 0, request);
            request += Encoding.ASCII.GetString(buffer, 0, count);
        }

        return caller;
    }
}
