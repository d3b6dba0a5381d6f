namespace Vornhald.Game.Tests;

/// <summary>One player in the menu, whose web services are a <see cref="CannedSite"/>.</summary>
public abstract class MenuStory : IDisposable
{
    protected Battle Battle { get; } = new();

    protected CannedSite Site { get; } = new();

    protected Player Me { get; private set; } = null!;

    /// <summary>What the game has asked the system's browser to show.</summary>
    protected List<string> Opened { get; } = [];

    protected Hand Hand => Me.Hand;

    protected Eye Eye => Hand.Eye;

    protected Preferences Stored => Me.Preferences;

    protected MenuControl Menu => Me.Peer.Scene.Find<MenuControl>()!;

    public void Dispose()
    {
        Site.Dispose();
        Battle.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts on a device that has never run the game, but for what is stored here.</summary>
    protected void Launch(params (string Key, object Value)[] stored)
    {
        Me = Battle.Launch(peer =>
        {
            peer.Preferences.DeleteAll();
            foreach ((string key, object value) in stored)
                peer.Preferences.Set(key, (dynamic)value);
            peer.Runtime.Single<ServiceSettings>().PointAt(Site.Address);
            peer.Runtime.Device.AddressOpened += Opened.Add;
        });
        Settle();
    }

    protected void Reload(string scene = SceneNames.Menu)
    {
        Me.Runtime.Scenes.Load(scene);
        Settle();
    }

    /// <summary>Clicks each control in turn, and lets the pages fade.</summary>
    protected void Click(params string[] controls)
    {
        foreach (string control in controls)
        {
            Hand.Click(control);
            Settle();
        }
    }

    protected void WaitToSee(string text) => Battle.Lan.RunUntil(() => Eye.Sees(text), what: text);

    protected void CheckLayout()
    {
        foreach ((int width, int height) in new[] { (640, 480), (1920, 1080) })
        {
            Me.Runtime.Display.Resize(width, height);
            Eye.CheckLayout();
        }
    }

    private void Settle() => Battle.Run(0.26f);
}
