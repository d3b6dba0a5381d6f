namespace Vornhald.Game;

/// <summary>The warning that a grenade lies near: an arrow that points to it, and its picture.</summary>
public sealed class GrenadeMarker : Component
{
    public required SceneObject arrow;
    public required Picture picture;
}

/// <summary>A grenade's blast, whose sound the grenade sets off itself.</summary>
public sealed class Blast : Component
{
    public required SoundSource sound;
}
