namespace Vornhald.Game;

// The social buttons look their addresses up on the game's site, so that these can change between releases.
public sealed partial class MenuControl
{
    public const string ChatService = "discord";

    /// <summary>Each opens a page in the player's browser.</summary>
    private const int MostLinks = 5;

    private Routine? socialRoutine;

    public void OpenSocial(string service)
    {
        socialRoutine?.Stop();
        socialRoutine = Run(RedirectSocial(service));
    }

    private IEnumerator<Wait> RedirectSocial(string service)
    {
        using WebCall links = Web.Get(Services.SocialLinks);
        while (!links.IsDone)
            yield return Wait.Frame;

        if (links.Error is not null && service == ChatService)
            OpenLink(Services.ChatInvitation, "[Menu] offline link: ");
        string[] lines = links.Text.Split('\n', StringSplitOptions.TrimEntries);
        foreach (string line in lines.Where(line => line.Contains(service)).Take(MostLinks))
            OpenLink(line, "[Menu] online link:");
    }

    private void OpenLink(string address, string logPrefix)
    {
        if (!Web.IsWebAddress(address))
        {
            Log.Warning($"[Menu] not a web address: {address.Tamed()}");
            return;
        }

        Device.OpenAddress(address);
        Log.Info(logPrefix + address);
    }
}
