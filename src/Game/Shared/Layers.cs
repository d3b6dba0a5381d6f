namespace Vornhald.Game;

public static class Layers
{
    public static readonly Layer Default = Layer.Default;

    /// <summary>Things that a blast sees straight through.</summary>
    public static readonly Layer TransparentFX = new(1);

    /// <summary>The soldier of the player at this machine.</summary>
    public static readonly Layer Player = new(2);

    /// <summary>Every other soldier, and the bots.</summary>
    public static readonly Layer RemotePlayer = new(3);

    /// <summary>The hit volumes of the soldier at this machine.</summary>
    public static readonly Layer Body = new(4);

    public static readonly Layer Bullet = new(5);

    /// <summary>Dropped weapons.</summary>
    public static readonly Layer Item = new(6);

    /// <summary>The hands and weapon in front of the player's eyes, drawn by the weapon camera alone.</summary>
    public static readonly Layer ViewModel = new(7);

    /// <summary>What the local soldier can aim at.</summary>
    public static readonly LayerMask Aim = LayerMask.AllBut(Player, Bullet, Body);

    /// <summary>What can be stood on or hidden behind.</summary>
    public static readonly LayerMask Scenery = LayerMask.AllBut(Player, RemotePlayer, Body);

    public static readonly LayerMask Soldiers = LayerMask.Of(Player, RemotePlayer, Body);
}

public static class Tags
{
    public const string Player = "Player";
    public const string RemotePlayer = "RemotePlayer";
    public const string Npc = "NPC";
    public const string Bullet = "Bullet";
    public const string Weapon = "Weapon";
    public const string Vehicle = "Vehicle";
    public const string Terrain = "Terrain";
    public const string Concrete = "Concrete";
}
