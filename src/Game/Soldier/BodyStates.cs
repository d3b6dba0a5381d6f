namespace Vornhald.Game;

/// <summary>The states and layers of a soldier's body animator.</summary>
public static class BodyStates
{
    public const int RifleLayer = 1;
    public const int PistolLayer = 2;

    /// <summary>Kicks and flinches, on top of everything else.</summary>
    public const int JoltLayer = 4;

    public const string Standing = "Movement_Diagonal";
    public const string Crouch = "Crouch";
    public const string Prone = "Prone";
    public const string Sprint = "Sprint";
    public const string SprintRifle = "Sprint_Rifle";
    public const string SprintPistol = "Sprint_Pistol";

    public const string Throw = "Throw";
    public const string ReloadingPistol = "Reloading_Pistol";
    public const string ReloadingRifle = "Reloading_Rifle";
    public const string ReloadingProne = "Reloading_Prone";
    public const string RifleKick = "Rifle_Kick";
    public const string PistolKick = "Pistol_Kick";
    public const string Reaction = "Reaction";

    public const string Falling = "Falling";
    public const string DeathProne = "Death_Prone";
    public const string DeathFront = "Death_Front";
    public const string DeathBack = "Death_Back";
    public const string DeathMovingFront = "Death_Moving_Front";
    public const string DeathMovingBack = "Death_Moving_Back";
    public const string DeathMovingLeft = "Death_Moving_Left";

    /// <summary>What a soldier's owner has his other copies play: a throw or a reload.</summary>
    public static bool IsGesture(string state) => state is Throw or ReloadingPistol or ReloadingRifle or ReloadingProne;
}
