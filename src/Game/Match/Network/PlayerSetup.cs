namespace Vornhald.Game;

/// <summary>Enters a player object into the registry on every peer, and marks the copies that others own.</summary>
public sealed class PlayerSetup : NetComponent
{
    public required PlayerControl player;

    /// <summary>What only the owner's copy needs.</summary>
    public required SceneObject[] gameObjectsToDisable;

    protected override void OnClientStart()
    {
        PlayersManager.Of(Runtime).RegisterPlayer(NetId.ToText(), player);
        player._playerID = Node.Name;
    }

    protected override void OnStart()
    {
        if (IsLocalPlayer)
            return;
        foreach (SceneObject ownersOnly in gameObjectsToDisable)
            ownersOnly.Active = false;
        ChangeRemoteLayer();
    }

    protected override void OnDisabled()
    {
        PlayersManager.Of(Runtime).UnregisterPlayer(Node.Name);
        Node.Destroy();
    }

    private void ChangeRemoteLayer()
    {
        (Node.Layer, Node.Tag) = (Layers.RemotePlayer, Tags.RemotePlayer);
        player.hitVolumes.MoveToLayer(Layers.RemotePlayer);
    }
}
