namespace Vornhald.Game;

/// <summary>
/// What a button shows, handed over by whatever builds the button, so that the game need not know how its children are
/// laid out. A part that the button lacks stays null.
/// </summary>
public sealed class ButtonFace : Component
{
    public Picture? picture;
    public Label? caption;

    /// <summary>A second text under the caption.</summary>
    public Label? detail;

    /// <summary>Shown on the chosen one of a set.</summary>
    public SceneObject? mark;
}
