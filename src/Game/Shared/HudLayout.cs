namespace Vornhald.Game;

/// <summary>Where the player has put the touch buttons: a line "name:x, y, z" each. The menu writes it, the match reads it.</summary>
public static class HudLayout
{
    public static string Print(IEnumerable<SceneObject> buttons) =>
        string.Join('\n', buttons.Select(button => $"{button.Name}:{VectorText.Fixed(button.LocalPosition, "0.0")}"));

    /// <summary>Moves the buttons to the stored layout, if there is one. A bad line ends it, and what came before stays.</summary>
    public static void ApplyStored(Runtime runtime, IReadOnlyList<SceneObject> buttons)
    {
        string text = runtime.Preferences.GetString(PreferenceKeys.CustomHUDData);
        if (!text.Contains('\n'))
            return;

        foreach (string line in text.Split('\n'))
        {
            var fields = new Fields(line, ':');
            if (!fields.Next(out string name) || !fields.Next(out Vector3 position))
            {
                runtime.Log.Warning($"[Menu] the touch layout stops at a bad line: {line.Tamed()}");
                return;
            }

            foreach (SceneObject button in buttons.Where(button => button.Name == name))
                button.LocalPosition = position;
        }
    }
}
