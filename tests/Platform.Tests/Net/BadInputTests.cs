/*
 * Sends malformed, excessive and random traffic into a running ToyMatch and checks that the
 * receiving peer drops it, logs little and goes on serving the others. Hand-made bytes enter
 * through a peer's Machine.Inject, floods go through the ordinary CallCmd methods, and raw
 * datagrams come from a plain UDP socket. What got through is read from the Diary, what was
 * refused from the peer's Log. A match advances only when its Lan or a Peer is stepped, so the
 * assertions must follow a run.
 */
using System.Net;
using System.Net.Sockets;

namespace Vornhald.Platform.Tests;

/// <summary>
/// A packet is a channel byte followed by messages, each with a two-byte length and a two-byte
/// kind, low byte first, and then its payload. In the rows, 10, 0, 5, 0 announces ten bytes of a
/// Command: two for the id, one for the object number and seven for zero arguments (one each for
/// number, count and flag, two each for the lengths of text and bytes).
/// </summary>
public sealed class BadInputTests
{
    // The stranger's own object is number 3, the host's 2 and the referee 1. CmdEverything's id packs to 241, 60.
    [Theory]
    [InlineData("not the sender's", new byte[] { 0, 10, 0, 5, 0, 241, 60, 2, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData("not the sender's", new byte[] { 0, 10, 0, 5, 0, 241, 60, 99, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData("cut short", new byte[] { 0, 10, 0, 5, 0, 241, 60, 3, 0, 0 })]
    [InlineData("cut short", new byte[] { 0, 10, 0, 5, 0, 241, 60, 3, 0, 0, 0, 0, 0, 255, 255 })]
    [InlineData("cut short", new byte[0])]
    [InlineData("longer than", new byte[] { 0, 11, 0, 5, 0, 241, 60, 3, 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData("text is too long", new byte[] { 0, 8, 0, 5, 0, 241, 60, 3, 0, 0, 0, 0, 128 })]
    [InlineData("knows no message 77", new byte[] { 0, 2, 0, 5, 0, 77, 3 })]
    [InlineData("RpcMove is no Command", new byte[] { 0, 5, 0, 5, 0, 2, 3, 0, 0, 0 })]
    [InlineData("RPC RpcWhistle called on server.", new byte[] { 0, 2, 0, 2, 0, 7, 1 })]
    [InlineData("kind Destroy", new byte[] { 0, 1, 0, 19, 0, 2 })]
    [InlineData("has a player already", new byte[] { 0, 1, 0, 17, 0, 0 })]
    [InlineData("no such channel", new byte[] { 3, 0, 0 })]
    public void ABadMessageIsDroppedWithOneLineHoweverOftenItComes(string complaint, byte[] packet)
    {
        using var match = new ToyMatch();
        ToyGame host = match.Host, stranger = match.Join();
        // Needed for the RpcWhistle row, whose complaint contains this text.
        host.Peer.ExpectError("called on server");

        for (int i = 0; i < 100; i++)
            stranger.Peer.Machine.Inject(packet);
        // A sound command from the same sender must still get through, so the bad packets may not
        // cost the stranger its connection.
        stranger.Me!.CallCmdSay("still here");
        match.Lan.Run(0.2f);

        Assert.Contains(complaint, Assert.Single(host.Peer.Log).Message);
        // CmdEverything writes to this diary when it runs, so a single entry also proves that none
        // of the injected commands was carried out.
        Assert.Equal(["still here"], host.Diary.Heard);
        // The Destroy row names object 2, the host's player, and the row after it asks for a
        // second player; neither may change who is here.
        Assert.Equal(["Player2", "Player3"], host.PlayerNames);
    }

    [Fact]
    public void AFailingHandlerEndsOnlyItsMessageAndCannotFloodTheLog()
    {
        using var match = new ToyMatch();
        ToyGame host = match.Host, stranger = match.Join();
        host.Peer.ExpectError("FormatException: fail");

        for (int i = 0; i < 20; i++)
        {
            // CmdSay throws a FormatException with this whole text as its message, so the line
            // break and the 800 marks would reach the log if it were not shortened to one line.
            stranger.Me!.CallCmdSay("fail\n" + new string('!', 800));
            stranger.Me.CallCmdSay("next");
        }

        match.Lan.Run(1);
        Assert.Equal(20, host.Diary.Heard.Count);
        // The dot matches no line break, so the pattern demands one line of at most 300
        // characters, and Assert.Single demands one entry for all 20 failures.
        Assert.Matches(@"\A.{1,300}\z", Assert.Single(host.Peer.Log).Message);
    }

    [Fact]
    public void AFloodOfSoundCommandsIsNotPassedOnToTheOthers()
    {
        using var match = new ToyMatch();
        ToyGame stranger = match.Join(), honest = match.Join();

        // This makes 200 × 30,000 = 6,000,000 bytes, each text still below the 32,768 bytes at
        // which a string is refused, so only the sender's total can be at fault.
        for (int i = 0; i < 200; i++)
            stranger.Me!.CallCmdSay(new string('x', 30_000));
        honest.Me!.CallCmdSay("hello");
        match.Lan.Run(1);

        Assert.Contains("hello", honest.Diary.Heard);
        // The bound leaves room for six of the long texts at most, while the honest player's own
        // "hello" must still come back.
        Assert.InRange(honest.Peer.Machine.BytesReceived, 0, 200_000);
        Assert.Contains("sends too much", Assert.Single(match.Host.Peer.Log).Message);
    }

    [Fact]
    public void ACommandBeyondItsRateIsDroppedForItsSenderAloneWithOneLine()
    {
        using var match = new ToyMatch();
        ToyGame stranger = match.Join(), honest = match.Join();
        // CmdWave is answered to everybody with the waver's name, so both counts can be taken from
        // the honest player's diary.
        string strangers = $"{stranger.Me!.Node.Name} waves", honests = $"{honest.Me!.Node.Name} waves";

        // A third of a minute's worth at once, then one a second.
        for (int second = 0; second < 10; second++)
        {
            honest.Me.CallCmdWave();
            // The inner loop runs one second's worth of frames, in which the honest player waves
            // once and the stranger 50 times a frame.
            for (int frame = 0; frame < 1 / Peer.FrameTime; frame++)
            {
                for (int i = 0; i < 50; i++)
                    stranger.Me.CallCmdWave();
                match.Lan.Step();
            }
        }

        match.Lan.Run(0.5f);
        // At 60 a minute the stranger gets 20 at once and 10 more over ten seconds, 30 in all; one
        // either way allows for frame timing.
        Assert.InRange(honest.Diary.Heard.Count(line => line == strangers), 29, 31);
        Assert.Equal(10, honest.Diary.Heard.Count(line => line == honests));
        Assert.Contains("CmdWave comes too often", Assert.Single(match.Host.Peer.Log).Message);
    }

    [Fact]
    public void NobodyCanComeAndGoWithoutEnd()
    {
        using var match = new ToyMatch();
        ToyGame stranger = match.InMenu();

        // The 150 visits of 0.06 seconds take about nine seconds, and somewhere among them the
        // server must answer ServerBusy.
        for (int i = 0; i < 150; i++)
        {
            stranger.Manager.StartClient();
            match.Lan.Run(0.06f);
            stranger.Manager.StopClient();
        }

        Assert.Contains("disconnected ServerBusy", stranger.Diary.Events);
        // The refusal has to wear off: after a second of quiet a newcomer must be able to join.
        match.Lan.Run(1);
        match.Join();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MutatedPacketsCostNothingButAFewLines(bool fromServer)
    {
        using var match = new ToyMatch();
        ToyGame host = match.Host, client = match.InMenu();
        (ToyGame sender, ToyGame victim) = fromServer ? (host, client) : (client, host);
        victim.Peer.ExpectError(" called on ");
        // The recording is also what makes the client join, so it must come before the flood and
        // before the player names are checked.
        List<byte[]> samples = RecordAVisit(match, client, sender.Peer.Machine);

        // The fixed seed makes every run send the same mutations, so a failure can be repeated.
        var mutator = new Mutator(seed: 1);
        for (int i = 1; i <= 20_000; i++)
        {
            sender.Peer.Machine.Inject(mutator.Bytes(mutator.Pick(samples)));
            // Ten packets go into each frame, which spreads the 20,000 over 2,000 frames.
            if (i % 10 == 0)
                match.Lan.Step();
        }

        // The lower bound shows that damaged packets did reach the victim and were noticed; the
        // upper one that they cannot fill the log.
        Assert.InRange(victim.Peer.Log.Count, 1, 10);
        Assert.True(client.Manager.IsActive);
        Assert.Equal(["Player2", "Player3"], host.PlayerNames);
        ToyGame late = match.Join();
        late.Me!.CallCmdSay("all well");
        match.Lan.RunUntil(() => late.Diary.Heard.Contains("all well"));
    }

    [Fact]
    public void RawDatagramsAtTheRealPortDisturbNobody()
    {
        using var match = new ToyMatch(realSockets: true);
        ToyGame honest = match.Join();
        // Port 0 lets the system pick a free port, so the noise comes from an address that never
        // joined.
        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var server = new IPEndPoint(IPAddress.Loopback, match.Port);

        var random = new Random(1);
        byte[] noise = new byte[1500];
        for (int i = 1; i <= 10_000; i++)
        {
            random.NextBytes(noise);
            // Even rounds send 0 to 31 bytes, odd ones 0 to 1,499, so that short packets, which
            // are likelier to get past a length check, make up at least half.
            stranger.Send(noise.AsSpan(0, random.Next(i % 2 == 0 ? 32 : noise.Length)), server);
            if (i % 200 == 0)
                match.Lan.Step();
        }

        honest.Me!.CallCmdSay("all well");
        match.Lan.RunUntil(() => honest.Diary.Heard.Count == 1);
        Assert.Empty(match.Host.Peer.Log);
        // The two are the host's own connection and the honest client; a third would mean that
        // noise had been taken for a newcomer.
        Assert.Equal(2, match.Host.Diary.Events.Count(what => what.StartsWith("joined", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Collects what one machine sends while the client joins and uses its commands. Listening
    /// starts before StartClient so that the packets of the join itself are among the samples.
    /// CmdMove goes out on channel 2 and is answered on channel 1, which brings in channels other
    /// than 0 for either sender.
    /// </summary>
    private static List<byte[]> RecordAVisit(ToyMatch match, ToyGame client, MemoryMachine sender)
    {
        var samples = new List<byte[]>();
        sender.Sending += Keep;
        client.Manager.StartClient();
        match.Lan.RunUntil(() => client.Me is not null);
        client.Me!.CallCmdSay("hello");
        client.Me.CallCmdEverything(-1, 70_000, true, "text", [1, 2, 3]);
        client.Me.Node.Get<Mover>().CallCmdMove(300);
        match.Lan.Run(0.1f);
        sender.Sending -= Keep;
        return samples;

        // The span is valid only during the call, so its bytes have to be copied to be kept.
        void Keep(ReadOnlySpan<byte> packet) => samples.Add(packet.ToArray());
    }
}
