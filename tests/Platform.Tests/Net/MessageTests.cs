/*
 * Checks how messages are packed, when they are delivered and which are refused. Packing is
 * compared byte for byte, first for single numbers and then for a whole packet caught from
 * Machine.Sending. The other tests call commands and remote calls on ToyGame objects and read the
 * diaries, where order matters as much as content.
 */
namespace Vornhald.Platform.Tests;

public sealed class MessageTests
{
    [Theory]
    [InlineData(0u, new byte[] { 0 })]
    [InlineData(240u, new byte[] { 240 })]
    [InlineData(241u, new byte[] { 241, 1 })]
    [InlineData(2287u, new byte[] { 248, 255 })]
    [InlineData(2288u, new byte[] { 249, 0, 0 })]
    [InlineData(2546u, new byte[] { 249, 1, 2 })]
    [InlineData(67823u, new byte[] { 249, 255, 255 })]
    [InlineData(67824u, new byte[] { 250, 240, 8, 1 })]
    [InlineData(16777215u, new byte[] { 250, 255, 255, 255 })]
    [InlineData(16777216u, new byte[] { 251, 0, 0, 0, 1 })]
    public void NumbersPackByteForByte(uint number, byte[] packed)
    {
        // Up to 240 a number is its own byte. First bytes 241 to 248 add one more: 2287 = 240 + 7
        // × 256 + 255. After 249 come two bytes, high first, added to 2288: 2546 = 2288 + 256 + 2.
        // After 250 and 251 come three and four plain bytes, low first.
        NetWriter writer = new NetWriter(new Log()).Begin(MessageKind.Command);
        writer.WriteUInt(number);
        Assert.Equal(packed, writer.Finish()[NetWriter.HeaderSize..]);
        Assert.Equal(number, new NetReader(packed).ReadUInt());
    }

    [Fact]
    public void AFramesCommandsShareOnePacketByteForByte()
    {
        using var match = new ToyMatch();
        ToyGame client = match.Join();
        var packets = new List<byte[]>();
        client.Peer.Machine.Sending += packet => packets.Add(packet.ToArray());

        client.Me!.CallCmdEverything(-1, 241, true, "é", [7, 8]);
        client.Me.CallCmdEverything(0, 0, false, null, null);
        match.Lan.Run(0.1f);

        // The leading 0 is the channel. The first message has 19 bytes: id 2, object 1, -1 as the
        // unsigned number 4,294,967,295 in 5, 241 in 2, the flag 1, the text 4 and the bytes 4.
        // The text's length counts bytes, so "é" has 2.
        Assert.Equal(
            [
                0,
                19, 0, 5, 0, 241, 60, 3, 251, 255, 255, 255, 255, 241, 1, 1, 2, 0, 0xC3, 0xA9, 2, 0, 7, 8,
                10, 0, 5, 0, 241, 60, 3, 0, 0, 0, 0, 0, 0, 0,
            ],
            Assert.Single(packets));
        // Null text and null bytes go out as length 0 and arrive as empty, which CmdEverything
        // depends on when it joins the bytes.
        Assert.Equal(["-1 241 True 'é' [7,8]", "0 0 False '' []"], match.Host.Diary.Heard);
    }

    [Fact]
    public void OnTheHostACommandRunsAtOnceAndRemoteCallsComeInOrderAtTheNextReceive()
    {
        using var match = new ToyMatch();
        ToyGame host = match.Host, client = match.Join();

        // CmdSay itself runs here and now; what waits for the next receive is the RpcSay it calls.
        host.Me!.CallCmdSay("first");
        host.Peer.Scene.Find<Referee>()!.CallRpcWhistle();
        host.Me.CallCmdEverything(1, 2, true, "now", []);
        // CmdEverything writes to the diary directly, so it comes before the two remote calls
        // although it was called last.
        Assert.Equal(["1 2 True 'now' []"], host.Diary.Heard);

        match.Lan.Step();
        Assert.Equal(["first", "whistle"], host.Diary.Heard[1..]);
        Assert.Equal(["first", "whistle"], client.Diary.Heard);
    }

    [Fact]
    public void NoPeerMissesWhatAPlayerSaysAsItArrivesOrLeaves()
    {
        using var match = new ToyMatch();
        ToyGame host = match.Host, slow = match.Join(), brief = match.InMenu();

        // The slow peer receives the newcomer's whole visit in one frame.
        brief.Manager.StartClient();
        // Only the host and the newcomer are stepped, so everything sent to the slow peer piles up
        // until the run below.
        while (brief.Me is null)
        {
            host.Peer.Step();
            brief.Peer.Step();
        }

        brief.Me.CallCmdSay("hello and goodbye");
        // The client stops in the same frame in which it spoke, so its last command must leave
        // before the link closes.
        brief.Manager.StopClient();
        match.Lan.Run(0.1f);

        Assert.All([host, slow], game => Assert.Equal(["hello and goodbye"], game.Diary.Heard));
        Assert.Equal(2, slow.Players.Count());
    }

    [Fact]
    public void WhatCannotBeSentIsNotAndTheSenderIsTold()
    {
        using var match = new ToyMatch();
        ToyGame host = match.Host, client = match.Join(), idle = match.InMenu();

        client.Peer.ExpectError("RPC Function RpcSay called on client.");
        client.Me!.CallRpcSay("no");
        // The copy of the host's player does not belong to this client; the refusal is a warning,
        // whereas the RpcSay before it is an error.
        client.CopyOf(host).CallCmdSay("no");
        idle.Peer.ExpectError("Command function CmdSay called on server.");
        idle.Peer.Add(new Talker()).CallCmdSay("no");
        host.Peer.Add(new Talker()).CallRpcSay("no");
        // With 1000 characters of padding the message is too large for channel 1, and it is
        // dropped with a log line.
        host.Me!.Node.Get<Mover>().CallRpcMove(1, new string('x', 1000));
        // The text takes 16,384 × 2 = 32,768 bytes. Bytes decide, as 30,000 one-byte characters
        // pass elsewhere, but the message states the number of characters.
        Exception tooLong = Assert.Throws<ArgumentException>(() => client.Me.CallCmdSay(new string('é', 16384)));
        match.Lan.Run(0.1f);

        Assert.Equal("Serialize(string) too long: 16384", tooLong.Message);
        Assert.Equal([LogKind.Error, LogKind.Warning], client.Peer.Log.Select(line => line.Kind));
        Assert.Single(idle.Peer.Log);
        Assert.True(host.Peer.Logged("is not spawned") && host.Peer.Logged("do not fit channel 1"));
        Assert.Empty(host.Diary.Heard.Concat(client.Diary.Heard));
        Assert.Empty(client.Diary.Moves);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnderLossAndReorderingChannelZeroDeliversAllInOrderAndTheOthersNeverGoBack(bool realSockets)
    {
        using var match = new ToyMatch(realSockets);
        using LossyRelay? relay = realSockets ? new LossyRelay(match.Port) : null;
        (match.Lan.Wire.Loss, match.Lan.Wire.Delay, match.Lan.Wire.Jitter) = (0.1, 0.02, 0.06);
        // The client must be pointed at the relay before it connects; without a relay the null
        // makes Join use the match's own port.
        ToyGame client = match.Join(relay?.Port);

        // Some are too long for one datagram.
        string[] lines = [.. Enumerable.Range(0, 150).Select(i => $"{i}".PadRight(i % 25 == 0 ? 5000 : 0))];
        for (int i = 0; i < lines.Length; i++)
        {
            client.Me!.CallCmdSay(lines[i]);
            client.Me.Node.Get<Mover>().CallCmdMove(i);
            match.Lan.Step();
        }

        match.Lan.RunUntil(() => client.Diary.Heard.Count >= lines.Length);
        // Each line makes the round trip on channel 0, up as CmdSay and back as RpcSay, so loss in
        // either direction would show.
        Assert.Equal(lines, client.Diary.Heard);
        // Equal to its own sorted, distinct copy means strictly rising: no move came twice or
        // after a later one.
        Assert.Equal(client.Diary.Moves.Order().Distinct(), client.Diary.Moves);
        // At least ten moves must be missing, which proves that the loss took effect and that
        // these channels do not send again.
        Assert.InRange(client.Diary.Moves.Count, 20, lines.Length - 10);
    }
}
