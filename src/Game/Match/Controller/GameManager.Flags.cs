/*
 * Runs the flags of a conquest match. CreateFlag builds a flag's pole, marker and minimap entry;
 * StartCapture then repeats FillFlags, which counts the soldiers near each flag and moves its
 * flagFill. That one value decides who holds the flag, how high its cloth hangs and how
 * UpdateFlagMarkers paints its marker. The lists of flags, markers and minimap flags are matched
 * by index, so they must grow together and in the same order.
 */
namespace Vornhald.Game;

// Conquest: the flags, their capture, and their markers on screen.
public sealed partial class GameManager
{
    private const float CaptureRadius = 30;
    private const float ClothRange = 60;

    /// <summary>Far beyond any real map. Every flag is named in every score tick, which has to fit one message.</summary>
    public const int MostFlags = 100;

    /// <summary>A flag's marker has the same index as the flag.</summary>
    public readonly List<Flag> flags = [];

    public readonly List<FlagUI> flagsUI = [];

    /// <summary>A marker, and a pole whose banner hands over its cloth.</summary>
    public Template flagsPrefab = null!, flagsPolePrefab = null!;

    public SceneObject flagsParent = null!, flagsUIParent = null!;

    public void CreateFlag(string _name, Vector3 _pos, Vector3 _rot)
    {
        SceneObject site = flagsParent.Add(new SceneObject(_name));
        (site.Position, site.Euler) = (_pos, _rot);
        SceneObject pole = site.Add(flagsPolePrefab.Build());
        pole.Euler = new Vector3(0, Random.Range(-90, 90), 0);

        FlagBanner banner = pole.Get<FlagBanner>();
        Renderer look = banner.look;
        // Each flag needs a material of its own, since ShowFlagTo swaps the texture on it and a
        // shared one would change the other banners too.
        look.Material = look.Material.Copy();
        look.Node.Euler = new Vector3(0, -135, 0);
        var flag = new Flag(site, look.Material, banner.cloth);
        // Starts still; ShowFlagTo switches the cloth on once the local player is within
        // ClothRange.
        flag.flagCloth.Enabled = false;
        flags.Add(flag);

        FlagUI marker = FlagUI.Create(flagsPrefab, flagsUIParent, "flags_Butt_", _name);
        marker.Node.Get<Button>().Clicked += () => ChooseFlag(flag);
        flagsUI.Add(marker);
        minimap.RegisterFlag(site);
    }

    /// <summary>
    /// The first tick comes after one whole interval, not at once.
    /// </summary>
    private void StartCapture() => Every(MatchRules.CaptureTick, FillFlags, firstAfter: MatchRules.CaptureTick);

    /// <summary>The capture tick.</summary>
    private void FillFlags()
    {
        foreach (Flag flag in flags)
        {
            // Runs before the fill moves, so the cloth and the capture score go by the value that
            // the previous tick left.
            if (localPlayer.Exists())
                ShowFlagTo(localPlayer, flag);

            int blue = 0, red = 0;
            // Players and bots weigh the same; the conditional ref picks which counter to raise.
            foreach (Combatant soldier in players.Values.Concat<Combatant>(npcs.Values).Where(flag.IsContestedBy))
                (soldier.team == Teams.Blue ? ref blue : ref red)++;
            flag.flagFill = MatchRules.CaptureStep(flag.flagFill, blue, red);

            // A spawn chosen at a flag that the team no longer holds is replaced. The flag is
            // recognised by its exact position, which the choice copied unchanged.
            if (localPlayer?.choosenSpawnPos == flag.flagTransform.Position && !flag.IsHeldBy(localPlayer.team))
                SuggestRespawnPoint();
        }
    }

    private void ShowFlagTo(PlayerControl player, Flag flag)
    {
        Cloth cloth = flag.flagCloth;
        cloth.Enabled = Vector3.Distance(player.Node.Position, flag.flagTransform.Position) < ClothRange;
        // The height runs from 3 on a neutral flag to 10 on a held one; a fill of -0.5 gives 6.5.
        cloth.Node.LocalPosition = cloth.Node.LocalPosition with { Y = 3 + MathF.Abs(flag.flagFill) * 7 };
        (cloth.ExternalAcceleration, cloth.RandomAcceleration) = WeatherPreset.Of(weatherCondition).FlagWind;
        // Red's texture has index 0 and Blue's 1. At exactly 0 the last one stays.
        if (flag.flagFill != 0)
            flag.flagMaterial.MainTexture = gameLibrary.teamsFlag[flag.flagFill < 0 ? 0 : 1];

        // Only the local player is passed in, and he earns this only while alive and inside the
        // capture radius.
        if (flag.IsContestedBy(player) && MatchRules.PaysForCapture(flag.flagFill))
            AddScoreFeedHistory(player._playerID, ScoreFeedEntry.Capture, 25);
    }

    private void ChooseFlag(Flag flag)
    {
        // A click counts only when the respawn delay is over and the banner has fully faded in.
        if (localPlayer is { respawnTimer: <= 0 } player && bottomBanner.Alpha >= 1 && flag.IsHeldBy(player.team))
            (player.choosenSpawnPos, player.choosenSpawnRot) = (flag.flagTransform.Position, flag.flagTransform.Euler);
    }

    private void UpdateFlagMarkers(PlayerControl player)
    {
        for (int i = 0; i < flags.Count; i++)
        {
            PlaceMarker(flagsUI[i], flags[i].flagTransform.Position, player);
            PaintMarker(flagsUI[i], flags[i].flagFill);
            // Comes last, so that the minimap copies a marker already placed and painted for this
            // frame.
            minimap.mapFlags[i].CopyFrom(flagsUI[i]);
        }
    }

    private void PlaceMarker(FlagUI marker, Vector3 position, PlayerControl player)
    {
        marker._rect.AnchoredPosition = WorldToScreenPoint(position).XY;
        // While aiming the marker stays faint and keeps its last size, so it does not cover the
        // target.
        if (player.aiming)
        {
            marker.canvasGroup.Alpha = 0.1f;
            return;
        }

        // Up to 100 units away this is 0.5, from 160 on 0.8. Outside the scene camera, the size
        // then falls from 0.5 to 0.2 and the alpha from 0.7 to 0.4.
        float remoteness = Math.Clamp(Vector3.Distance(activeCamera.Node.Position, position) / 200, 0.5f, 0.8f);
        (float size, float alpha) = activeCamera == sceneCamera
            ? (1.25f - remoteness, player.IsFlyingIn ? 0 : 0.8f)
            : (1 - remoteness, 1.2f - remoteness);
        marker.Node.LocalScale = new Vector3(size * Markers.Scale(Display));
        marker.canvasGroup.Alpha = alpha;
    }

    private void PaintMarker(FlagUI marker, float fill)
    {
        Color side = fill > 0 ? blueColor : redColor;
        Color owner = fill == 0 ? Color.White : side / 1.8f;
        bool held = MathF.Abs(fill) == 1;
        // The ring moves at most a tenth per second, which smooths the jumps between capture
        // ticks.
        marker.fill.Fill = Blend.Towards(marker.fill.Fill, MathF.Abs(fill), 0.1f * Time.Delta);
        marker.fill.Color = held ? Blend.Lerp(marker.fill.Color, owner, Time.Delta) : Blend.Lerp(Color.White / 1.2f, owner, pingPong);
        marker.mainCol.Color = held ? side : Color.Grey;
    }

    public sealed class Flag(SceneObject site, Material material, Cloth cloth)
    {
        public readonly SceneObject flagTransform = site;
        public readonly Material flagMaterial = material;
        public readonly Cloth flagCloth = cloth;

        /// <summary>From -1, all Red's, to 1, all Blue's.</summary>
        public float flagFill;

        /// <summary>
        /// The teams sit at opposite ends of the scale, so both can never hold a flag at once, and
        /// anything in between belongs to nobody.
        /// </summary>
        public bool IsHeldBy(string team) => team == Teams.Red && flagFill <= -1 || team == Teams.Blue && flagFill >= 1;

        /// <summary>
        /// The distance is taken in three dimensions, so height above the flag counts too.
        /// </summary>
        public bool IsContestedBy(Combatant soldier) =>
            soldier.IsAlive && Vector3.Distance(soldier.Node.Position, flagTransform.Position) < CaptureRadius;
    }
}
