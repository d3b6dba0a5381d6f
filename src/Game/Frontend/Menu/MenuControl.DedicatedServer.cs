/*
 * AutoRunServer limits the frame rate, applies the config file and then starts hosting. The file
 * has to come first, since the port to host on can be set in it. If either step fails, the reason
 * is logged and the process quits with exit code 1.
 */
namespace Vornhald.Game;

// Every match ends in the menu, and on a dedicated server every menu starts the next match.
public sealed partial class MenuControl
{
    private void AutoRunServer()
    {
        Display.TargetFrameRate = 30;
        if (!ReadServerConfig() || !StartServer())
            Runtime.Quit(exitCode: 1);
    }

    private bool ReadServerConfig()
    {
        string file = Runtime.Data.PathOf(ServerConfig.FileName);
        if (!File.Exists(file))
        {
            Log.Info($"[auto-run server] {file} Not found.");
            // A missing file is no failure: the server starts with the settings the manager
            // already has.
            return true;
        }

        try
        {
            ServerConfig.Apply(File.ReadAllText(file), Runtime, file);
            Log.Info($"[auto-run server] {file} Loaded.");
            return true;
        }
        catch (Exception fault) when (fault is FormatException || DataFolder.IsDiskFault(fault))
        {
            Log.Error($"[auto-run server] {file}: {fault.Message}");
            return false;
        }
    }

    private bool StartServer()
    {
        Log.Info($"[auto-run server] Running server on {_netManager.OnlineScene} & port {_netManager.Port}");
        if (_netManager.StartHost())
            return true;
        Log.Error($"[auto-run server] Choose a free port with \"starting port=\" in {Runtime.Data.PathOf(ServerConfig.FileName)}.");
        return false;
    }
}
