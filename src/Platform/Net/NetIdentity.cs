namespace Vornhald.Platform;

/// <summary>What an object's <see cref="NetComponent"/>s have in common. The network puts it on the object.</summary>
internal sealed class NetIdentity(NetRole role, uint id) : Component
{
    private NetComponent[] parts = [];

    public NetRole Role { get; } = role;

    public uint Id { get; } = id;

    /// <summary>The place among the spawn templates; null for an object that comes with the scene.</summary>
    public int? Template { get; init; }

    public NetConnection? Owner { get; init; }

    public bool IsLocalPlayer { get; init; }

    public bool IsSpawned { get; private set; }

    public void Attach(SceneObject node)
    {
        parts = [.. node.Components.OfType<NetComponent>()];
        foreach (NetComponent part in parts)
            part.Identity = this;
        IsSpawned = true;
        node.Add(this);
    }

    public void StartClient()
    {
        foreach (NetComponent part in parts)
            part.StartClient();
    }

    public (NetComponent Target, NetMessage Message) Find(uint messageId)
    {
        foreach (NetComponent part in parts)
        {
            if (part.FindMessage(messageId) is { } message)
                return (part, message);
        }

        throw new BadMessageException($"{Node} knows no message {messageId}");
    }

    protected override void OnDestroyed()
    {
        IsSpawned = false;
        Role.Forget(this);
    }
}
