namespace Vornhald.Game;

// Hosting and joining. The network manager does the rest, the loading of the match included.
public sealed partial class MenuControl
{
    /// <summary>Where a phone is to be found by those on its hotspot.</summary>
    private const string HotspotHost = "192.168.43.1";

    public TextField ipInput = null!;

    /// <summary>Says why the typed address was refused.</summary>
    public Label ipStatus = null!;

    private NetworkManager _netManager => Network.Manager;

    private ServerAddress ManagerAddress
    {
        get => new(_netManager.Address, _netManager.Port);
        set => (_netManager.Address, _netManager.Port) = value;
    }

    public void LocalHost()
    {
        if (!_netManager.StartHost())
            ShowError("Cannot host!", $"Port {_netManager.Port} is not free. Set another under Multiplayer, Join by address.");
    }

    public void LocalJoin()
    {
        if (_netManager.Address.Length == 0)
            _netManager.Address = HotspotHost;
        _netManager.StartClient();
    }

    /// <summary>Joins what the field shows, whatever the server browser has given the manager since.</summary>
    public void JoinTypedAddress()
    {
        if (ApplyIpAndPort())
            LocalJoin();
    }

    public void Disconnect()
    {
        _netManager.StopClient();
        _netManager.StopHost();
    }

    /// <summary>Whether the manager now has the field's address.</summary>
    public bool ApplyIpAndPort()
    {
        if (ipInput.Text.Length == 0)
        {
            Preferences.Delete(PreferenceKeys.IpAddress);
            (ipInput.Text, ipStatus.Text) = ($"{HotspotHost}:7777", "");
            return false;
        }

        if (!TakeTypedAddress())
            return false;
        if (ManagerAddress is { Host.Length: >= 6, Port: >= 10 } worthKeeping)
            Preferences.Set(PreferenceKeys.IpAddress, worthKeeping.ToString());
        return true;
    }

    private void RestoreAddress()
    {
        ipInput.Text = Preferences.GetString(PreferenceKeys.IpAddress, ManagerAddress.ToString());
        TakeTypedAddress();
    }

    private bool TakeTypedAddress()
    {
        if (!ServerAddress.TryParse(ipInput.Text, _netManager.Port, out ServerAddress address))
        {
            ipStatus.Text = "The port must be a number from 1 to 65535.";
            Log.Warning($"[Menu] refused the address {ipInput.Text}: {ipStatus.Text}");
            return false;
        }

        (ManagerAddress, ipStatus.Text) = (address, "");
        return true;
    }
}
