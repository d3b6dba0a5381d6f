namespace Vornhald.Game;

/// <summary>A flag's marker: in the world, on the minimap, under the score bars, or in the editor.</summary>
public sealed class FlagUI : Component
{
    public required UiRect _rect;
    public required UiGroup canvasGroup;

    /// <summary>Shows how far the capture has got.</summary>
    public required Picture fill;

    /// <summary>Takes the owner's colour.</summary>
    public required Picture mainCol;

    public required Label _name;

    public static FlagUI Create(Template template, SceneObject parent, string namePrefix, string flagName)
    {
        FlagUI marker = parent.Add(template.Build()).Get<FlagUI>();
        (marker.Node.Name, marker._name.Text) = (namePrefix + flagName, flagName);
        return marker;
    }

    public void CopyFrom(FlagUI other) =>
        (fill.Color, fill.Fill, mainCol.Color, _name.Text) =
            (other.fill.Color, other.fill.Fill, other.mainCol.Color, other._name.Text);
}

/// <summary>A flag pole's banner: the cloth that waves and the renderer that shows it, on an object of its own.</summary>
public sealed class FlagBanner : Component
{
    public required Renderer look;
    public required Cloth cloth;
}

/// <summary>A line of the feed. A chat line has only its text, and a kill line all the rest.</summary>
public sealed class KillFeedObject : Component
{
    public Label? _murderer, _target, _chat;
    public Picture? _gunImg, _headshot;
}

/// <summary>The XP feed: the victim's name, the burst's total, and the line that the others copy, in that order.</summary>
public sealed class ScoreFeedPanel : Component
{
    public required Label victim, total, line;
}

/// <summary>A row of the scoreboard.</summary>
public sealed class PlayerListObject : Component
{
    public required UiRect _rect;
    public required Picture _img;
    public required Label _count, _name, _kills, _deaths, _latency;
    public int kills;

    public void Place(float top, float height, float textSize)
    {
        (_rect.Size, _rect.AnchoredPosition) = (new Vector2(0, height), new Vector2(0, -top));
        _count.Size = _name.Size = _kills.Size = _deaths.Size = _latency.Size = textSize;
    }
}

/// <summary>A mark on the minimap.</summary>
public sealed class MinimapObject : Component
{
    public required UiRect myRect;
    public required Picture myImage;
    public FlagUI? myFlag;
    public SceneObject? targetTransform;
    public PlayerControl? thePlayer;
    public NpcControl? theNpc;
}
