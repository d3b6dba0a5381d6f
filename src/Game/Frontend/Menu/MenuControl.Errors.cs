namespace Vornhald.Game;

// Why the last match ended, and the lock that a ban leaves behind.
public sealed partial class MenuControl
{
    public SceneObject errorPanel = null!;
    public Label errorTitle = null!, errorReason = null!;
    public Button errorButton = null!;

    /// <summary>Its face has an icon, a title and a line below that.</summary>
    public Button onlinePanelButton = null!;

    private void DismissError()
    {
        Preferences.Delete(PreferenceKeys.ErrorTitle);
        Preferences.Delete(PreferenceKeys.ErrorReason);
        errorPanel.Active = false;
    }

    // Bounded like a chat line, so that the panel's button stays on screen whatever was stored.
    private void ShowError(string title, string reason) =>
        (errorTitle.Text, errorReason.Text, errorPanel.Active) = (OneLine(title), OneLine(reason), true);

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Tamed();

    private void ShowStoredError()
    {
        if (Preferences.Has(PreferenceKeys.ErrorTitle))
        {
            string title = Preferences.GetString(PreferenceKeys.ErrorTitle);
            ShowError(title, Preferences.GetString(PreferenceKeys.ErrorReason));
            if (title.Contains("banned", StringComparison.OrdinalIgnoreCase))
                Preferences.SetToggle(PreferenceKeys.ImHakar, true);
        }

        if (Preferences.GetToggle(PreferenceKeys.ImHakar, false))
            LockOnlinePages();
    }

    private void LockOnlinePages()
    {
        ButtonFace tab = onlinePanelButton.Node.Get<ButtonFace>();
        Label notice = tab.detail!;
        tab.picture!.Color = tab.caption!.Color = notice.Color = Color.Grey;
        notice.Size = 11;
        notice.Text = "Unfortunately you've been <color=red>banned for cheating</color> and so cannot access the online tab.";
        onlinePanelButton.Interactable = ipInput.Interactable = false;
        Preferences.Delete(PreferenceKeys.IpAddress);
    }
}
