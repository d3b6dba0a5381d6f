namespace Vornhald.Game;

// The class picker: the deploy screen's and the loadout page's row of class buttons.
public static partial class Classes
{
    /// <summary>Lights the icon of the button that has the class in its name, and dims the others.</summary>
    public static void Highlight(IEnumerable<SceneObject> buttons, string chosen)
    {
        foreach (SceneObject button in buttons)
            button.Get<ButtonFace>().picture!.Color =
                Color.White * (button.Name.Contains(chosen, StringComparison.OrdinalIgnoreCase) ? 0.9f : 0.5f);
    }
}
