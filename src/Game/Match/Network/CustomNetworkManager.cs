namespace Vornhald.Game;

/// <summary>Gives every connection a soldier, and leaves word for the menu when a connection is lost.</summary>
public sealed partial class CustomNetworkManager : NetworkManager
{
    public const string DisconnectedTitle = "You've been disconnected!";

    /// <summary>Far above any map.</summary>
    private static readonly Vector3 EntryPoint = new(0, 10000, 0);

    public required Template screenMessage;

    /// <summary>The index of the spawn template that this client asks for.</summary>
    private int chosenCharacter;

    /// <summary>Shows a toast, in a scene that has a place for one.</summary>
    public void ScreenMessage(string _message)
    {
        if (Scene.Find("Canvas_Control") is not { } canvas)
            return;

        SceneObject toast = canvas.Add(screenMessage.Build());
        toast.Get<ScreenMessage>().txt.Text = _message;
        toast.LocalPosition = new Vector3(0, -20, 0);
    }

    protected override void OnStart() => chosenCharacter = Preferences.GetInt(PreferenceKeys.Character, chosenCharacter);

    protected override void OnClientConnected(NetConnection connection)
    {
        MarkReady();
        if (AutoCreatePlayer)
            RequestPlayer(extra => extra.WriteInt(chosenCharacter));
        if (!Network.ServerActive)
            Run(WatchServer(Scene));
    }

    protected override void OnServerAddPlayer(NetConnection connection, NetReader extra)
    {
        // Bots are spawn templates too, and nobody may ask to be one.
        int chosenClass = extra.ReadInt();
        if (SpawnTemplates.ElementAtOrDefault(chosenClass) is { Name: not NpcManager.TemplateName } template)
            AddPlayer(connection, Scene.Spawn(template, EntryPoint, Quaternion.Identity));
    }

    protected override void OnServerConnected(NetConnection connection)
    {
        Log.Info($"[NetworkManager] Player Connected: {connection.Address}");
        Run(WatchClient(connection));
    }

    protected override void OnServerDisconnected(NetConnection connection) =>
        Log.Info($"[NetworkManager] Client disconnected from server: {connection}");

    protected override void OnServerError(NetConnection connection, NetError error) =>
        Log.Warning($"[NetworkManager] Server error: {error}");

    protected override void OnClientError(NetConnection connection, NetError error) =>
        Log.Info($"[NetworkManager] Client error: {error}");

    protected override void OnClientDisconnected(NetConnection connection, NetError error)
    {
        if (error != NetError.None)
            Log.Error($"[NetworkManager] Client Disconnected: {error}");
        Log.Info($"[NetworkManager] Client disconnected: {connection}");

        // A kick or a ban has already stored a better explanation than a clean close can give.
        if (error != NetError.None)
            Preferences.SetError(DisconnectedTitle, $"Reason: {error}");
        else if (!Preferences.Has(PreferenceKeys.ErrorTitle))
            Preferences.SetError(DisconnectedTitle, "Reason: disconnected by Host.");
    }
}
