namespace Vornhald.Game;

// Level of detail, uniform and name plate.
public abstract partial class Combatant
{
    /// <summary>A body of this name keeps its own materials whatever its team.</summary>
    private const string OwnUniform = "ZeredAvodave";

    private const float SmallPlateRange = 200;

    /// <summary>The full body, the stand-in for the middle distance, and the one for far away.</summary>
    public SceneObject[] lods = null!;

    public SceneObject[] helmetGer = null!;
    public SceneObject[] helmetBrit = null!;
    private string _lastTeam = "";

    /// <summary>The name plate; its parent is what turns, scales and hides.</summary>
    public UiGroup playerLabel = null!;

    /// <summary>While this is positive, the name plate and the minimap mark show.</summary>
    public float exposeTimer;

    public float hudOpacity = PreferenceDefaults.HUDOpacity;

    public bool ShowsFullBody => lods[0].Active;

    /// <summary>The part of the name plate that shows the team's colour.</summary>
    public abstract Picture PlateBackground { get; }

    public Material Uniform => gameLib.teamsMaterial[team == Teams.Red ? 0 : 1];

    protected SceneObject Plate => playerLabel.Node.Parent!;

    // Where the template put the plate, for a soldier standing.
    private float? plateHeight;

    /// <summary>Otherwise the plate turns to the camera at the slow update, and with its soldier in between.</summary>
    protected virtual bool TurnsPlateEveryFrame => true;

    /// <summary>Detail is spent around a point ahead of the camera, which lies further out when it zooms.</summary>
    protected void ChooseDetail(GameManager match, float focusDistance)
    {
        SceneObject camera = match.activeCamera.Node;
        float distance = Vector3.Distance(Node.Position, camera.Position + camera.Forward * focusDistance);
        int level = Math.Clamp(match.graphicsAmount, 1, 3);
        ShowDetail(distance > 300 * level ? 2 : distance > 50 * level ? 1 : 0);

        (float height, float pitch, float length) = crouch switch
        {
            Stances.Prone => (0.25f, 90f, 2f),
            Stances.Crouching => (0.75f, 0f, 1.5f),
            _ => (1f, 0f, 2f),
        };
        foreach (SceneObject standIn in lods.AsSpan(1))
        {
            standIn.LocalPosition = new Vector3(0, height, 0);
            standIn.LocalEuler = new Vector3(pitch, 0, 0);
            standIn.LocalScale = new Vector3(0.5f, length, 0.5f);
        }
    }

    /// <summary>Dresses the body for its team, and says whether the team had changed.</summary>
    protected bool ApplyTeamLook(Renderer[] wearers)
    {
        if (_lastTeam == team)
            return false;

        _lastTeam = team;
        if (lods[0].Name != OwnUniform)
        {
            foreach (Renderer wearer in wearers)
                wearer.Material = Uniform;
        }

        foreach (SceneObject helmet in helmetGer)
            helmet.Active = team == Teams.Red;
        foreach (SceneObject helmet in helmetBrit)
            helmet.Active = team != Teams.Red;
        return true;
    }

    protected void UpdatePlate(float opacity)
    {
        if (!IsAlive)
            exposeTimer = -1;

        Plate.Active = exposeTimer >= 0;
        playerLabel.Alpha = Plate.Active ? opacity : 0;
        if (!Plate.Active)
            return;

        Plate.LocalScale = new Vector3(localCamDist < SmallPlateRange ? 0.01f : 0.05f);
        TintPlate();
    }

    protected void TintPlate()
    {
        if (Match is { } match)
            PlateBackground.Color = match.ColorOf(team);
    }

    protected void FacePlateTo(GameManager match) => Plate.Rotation = Rotations.Euler(0, match.activeCamera.Node.Euler.Y, 0);

    // Every frame rather than at the slow rate, or the plate would swing with the body in between. It keeps over the
    // head, so that it does not hang in the air above a soldier who lies down.
    private void TurnPlateToCamera()
    {
        if (!TurnsPlateEveryFrame || !Plate.Active || Match is not { } match)
            return;
        Plate.Rotation = Rotations.Look(match.activeCamera.Node.Forward.Flat);
        plateHeight ??= Plate.LocalPosition.Y;
        Plate.LocalPosition = Plate.LocalPosition with { Y = plateHeight.Value - hitVolumes.HeadDrop };
    }

    private void ShowDetail(int level)
    {
        for (int i = 0; i < lods.Length; i++)
            lods[i].Active = i == level;
    }
}
