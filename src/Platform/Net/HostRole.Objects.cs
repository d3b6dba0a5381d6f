/*
 * Keeps the clients' objects in step with the host's. Spawn registers an object and announces it,
 * Forget announces its end, and MakeReady brings a newcomer up to date; until then a client is
 * told nothing. Queue sends a remote call to the clients and stores a copy for the host, which
 * runs in DeliverOwnCalls. Messages are built in the shared Writer, so one must be queued before
 * the next is begun.
 */
using System.Buffers;

namespace Vornhald.Platform;

// What the clients are told: which objects there are, and the remote calls on them.
internal sealed partial class HostRole
{
    private ArrayBufferWriter<byte> ownCalls = new();
    private ArrayBufferWriter<byte> callsBeingDelivered = new();
    private uint objectsSpawned;

    public void Spawn(SceneObject node, NetConnection? owner)
    {
        if (node.TryGet<NetIdentity>() is not null || owner?.Player is not null)
            throw new InvalidOperationException($"{node} is spawned already, or its connection has a player.");

        // Scene objects hold ids 1 to SceneObjectCount, so with 3 of them the first spawned object
        // gets 4. A name without a template throws before anything is registered.
        var identity = new NetIdentity(this, SceneObjectCount + ++objectsSpawned)
        {
            Template = TemplateNamed(node.Name),
            Owner = owner,
            IsLocalPlayer = owner == OwnConnection,
        };
        owner?.Player = identity;
        Register(identity, node);

        // Announced before StartClient, so that remote calls made there are queued behind the
        // spawn.
        foreach (NetConnection client in clients.Values)
        {
            if (client.IsReady)
                SendSpawn(client, identity);
        }

        identity.StartClient();
    }

    public override void Forget(NetIdentity identity)
    {
        base.Forget(identity);
        if (!HasStopped)
            Broadcast(DestroyMessage(identity.Id), Channel.Reliable);
    }

    protected override void Queue(ReadOnlySpan<byte> message, int channel)
    {
        Broadcast(message, channel);
        ownCalls.Write(message);
    }

    private void Broadcast(ReadOnlySpan<byte> message, int channel)
    {
        foreach (NetConnection client in clients.Values)
        {
            if (client.IsReady)
                client.Queue(message, channel);
        }
    }

    // Calls that the handlers make in their turn wait for the next delivery.
    private void DeliverOwnCalls()
    {
        (callsBeingDelivered, ownCalls) = (ownCalls, callsBeingDelivered);
        ReadMessages(OwnConnection, new NetReader(callsBeingDelivered.WrittenSpan), Channel.Reliable);
        // Emptied now, since the next swap makes this the buffer that new calls are written to.
        callsBeingDelivered.ResetWrittenCount();
    }

    private void RunRemoteCall(NetConnection sender, NetReader payload)
    {
        // The object may have gone between the call and its delivery, so a miss is passed over.
        if (ReadAddress(MessageKind.RemoteCall, ref payload) is not var (target, call))
            return;

        if (sender == OwnConnection)
            call.Read(target, payload);
        else
            Complaints.Error($"RPC {call.Name} called on server.");
    }

    private void MakeReady(NetConnection client)
    {
        if (client.IsReady || client == OwnConnection)
            return;

        client.IsReady = true;
        // A client has the scene's own objects from the start, so it must hear which are gone:
        // with 5 of them and number 2 destroyed, it gets one Destroy, for 2.
        for (uint id = 1; id <= SceneObjectCount; id++)
        {
            if (!Objects.ContainsKey(id))
                client.Queue(DestroyMessage(id));
        }

        foreach (NetIdentity identity in Objects.Values.OrderBy(identity => identity.Id))
            SendSpawn(client, identity);
    }

    private void SendSpawn(NetConnection client, NetIdentity identity)
    {
        // An object without a template came with the scene, so the client needs no spawn for it.
        if (identity is not { Template: int template, Node: var node })
            return;
        var spawn = new SpawnMessage(identity.Id, (uint)template, identity.Owner == client, node.Position, node.Rotation);
        client.Queue(spawn.Write(Writer));
    }

    private ReadOnlySpan<byte> DestroyMessage(uint id)
    {
        Writer.Begin(MessageKind.Destroy).WriteUInt(id);
        return Writer.Finish();
    }

    private int TemplateNamed(string name)
    {
        // Searching from the end lets the last of several templates with one name win. The index
        // is what is sent, so both sides need the same list in the same order.
        for (int i = Manager.SpawnTemplates.Count - 1; i >= 0; i--)
        {
            if (Manager.SpawnTemplates[i].Name == name)
                return i;
        }

        throw new InvalidOperationException($"There is no spawn template named {name}.");
    }
}
