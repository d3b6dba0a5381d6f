namespace Vornhald.Game;

/// <summary>Keeps the chat field out of sight until the player writes, and then makes room for it above the feed.</summary>
public sealed class ChatBox : Component
{
    public required TextField field;

    /// <summary>The field's own group. It is faded and not switched off, since only a live field can take the keyboard.</summary>
    public required UiGroup group;

    /// <summary>Opens the field. It is greyed during the cool-down.</summary>
    public required Button button;

    public required UiRect feed;

    /// <summary>How far the feed moves down.</summary>
    public required float room;

    protected override void OnFrame()
    {
        group.Alpha = field.IsFocused ? 1 : 0;
        button.Interactable = field.Interactable;
        (feed.Size, feed.AnchoredPosition) = field.IsFocused ? (new Vector2(0, -room), new Vector2(0, -room / 2)) : default;
    }
}
