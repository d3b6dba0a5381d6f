/*
 * Collects logged messages as coloured text and draws it each frame. While debug is on, OnLogged
 * passes entries to HandleLog, which queues them and joins the queue into myLog; OnFrame draws
 * that text and clears it with the queue.
 */
namespace Vornhald.Game;

/// <summary>Shows warnings and errors over the game, for testers who have no console.</summary>
public sealed class MyLog : Component
{
    private const int LongestText = 10_000;

    /// <summary>
    /// Must agree with the subscription to Log.Logged, so once awake it is changed through
    /// ToggleLog.
    /// </summary>
    public bool debug = true;

    /// <summary>Seconds without a message after which the text is cleared.</summary>
    private float hideAfter = 60;

    public string myLog = "";

    /// <summary>Where the text starts, from the top left, in units of the scaled interface.</summary>
    public Vector2 textAt = new(10, 100);

    private readonly Queue<string> myLogQueue = [];
    private float cleanTimer;

    public void ToggleLog()
    {
        debug = !debug;
        if (debug)
            SwitchOn();
        else
            SwitchOff();
    }

    public void HandleLog(string logString, string stackTrace, LogKind type)
    {
        // Set before the filter, so even an Info message, which is not shown, keeps the text up
        // for longer.
        cleanTimer = hideAfter;
        if (type == LogKind.Info)
            return;

        myLogQueue.Enqueue($"\n <color={(type == LogKind.Warning ? "#ffa500ff" : "red")}>{logString}</color>");
        if (type == LogKind.Exception)
            myLogQueue.Enqueue("\n" + stackTrace);
        myLog = string.Concat(myLogQueue);
    }

    protected override void OnWake()
    {
        if (debug)
            SwitchOn();
    }

    protected override void OnDisabled()
    {
        // Ends the subscription, which would otherwise keep this component referenced and called.
        if (debug)
            ToggleLog();
    }

    protected override void OnFrame()
    {
        if (Input.Pressed(Key.BackQuote))
            ToggleLog();

        // Text over the limit is dropped whole, not line by line.
        if (cleanTimer == 0 || myLog.Length > LongestText)
        {
            myLog = "";
            myLogQueue.Clear();
        }

        cleanTimer = Blend.Towards(cleanTimer, 0, Time.Delta);
        Vector2 at = textAt * Ui.Scale;
        Ui.Immediate.Label(new Rect(at.X, at.Y, Display.Width - at.X, Display.Height - at.Y), myLog, size: 12);
    }

    private void SwitchOn()
    {
        // Subscribed before the notice, and unsubscribed after it in SwitchOff, so that OnLogged
        // can receive both.
        Log.Logged += OnLogged;
        Log.Warning("[Logger] Enabled debug");
    }

    private void SwitchOff()
    {
        Log.Warning("[Logger] Disabled debug");
        Log.Logged -= OnLogged;
    }

    private void OnLogged(LogEntry entry) => HandleLog(entry.Message, entry.StackTrace, entry.Kind);
}
