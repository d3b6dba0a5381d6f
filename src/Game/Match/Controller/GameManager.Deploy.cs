/*
 * Finds a place for the local player to spawn and sends him there. PickSpawn chooses a held flag
 * or a lane of the base, SuggestRespawnPoint stores that choice on the player, and RespawnPlayer
 * hands it to CallCmdRespawn. LocalPlayerRespawn redraws the banner, the spawn marker and the
 * killer's name from the player's state. Throughout, a choosenSpawnPos of zero means that nothing
 * is chosen.
 */
namespace Vornhald.Game;

// The deploy screen: where to spawn, and the button that sends the soldier there.
public sealed partial class GameManager
{
    /// <summary>Red's base, then Blue's.</summary>
    public SceneObject[] spawnPoints = null!;

    /// <summary>Marks the chosen spawn. Its pointer bobs and its image pulses.</summary>
    public SceneObject spawnPointIndicator = null!;

    public UiRect spawnPointIndicatorPointer = null!;
    public SceneObject spawnPointIndicatorImg = null!;

    public UiGroup bottomBanner = null!;

    /// <summary>Fills during the respawn delay. Its parent is the deploy button.</summary>
    public Picture respawnButtStats = null!;

    public Label respawnButtCaption = null!;

    public Label killStats = null!;

    /// <summary>
    /// The name last written to killStats, so that the label is only rewritten for a new killer;
    /// null while it names no player.
    /// </summary>
    private string? shownKiller;

    private UiGroup spawnPointIndicatorCanvas => spawnPointIndicator.Get<UiGroup>();

    /// <summary>One of the flags that a team holds, or else a lane of its base.</summary>
    public (Vector3 Position, Vector3 Angles) PickSpawn(string team)
    {
        // Only a full capture counts, and the pattern needs at least one match, so the pick below
        // never meets an empty list.
        if (flags.FindAll(flag => flag.IsHeldBy(team)) is [_, ..] held)
        {
            SceneObject site = Random.Pick(held).flagTransform;
            return (site.Position, site.Euler);
        }

        SceneObject zone = spawnPoints[team == Teams.Red ? 0 : 1];
        Vector3 lane = SpawnLanes.Pick(zone, Random);
        // Where no ground is found, the lane's own position is used.
        return (SpawnLanes.FindGround(Physics, lane, out Hit ground) ? SpawnLanes.StandingOn(ground) : lane, zone.Euler);
    }

    public void SuggestRespawnPoint()
    {
        // A zero position would read as no choice at all, so it is dropped and the player keeps
        // what he had.
        if (localPlayer is { } player && PickSpawn(player.team) is var spawn && spawn.Position != Vector3.Zero)
            (player.choosenSpawnPos, player.choosenSpawnRot) = spawn;
    }

    /// <summary>The deploy button.</summary>
    public void RespawnPlayer()
    {
        if (localPlayer is not { respawnTimer: <= 0, ready: false, IsFlyingIn: false } player)
            return;

        // With nothing chosen, this press only picks a spot; it takes another press to deploy.
        if (player.choosenSpawnPos == Vector3.Zero)
        {
            SuggestRespawnPoint();
            return;
        }

        // The scattered point can lie over different ground than the chosen one, so the ground is
        // looked up again.
        Vector3 point = SpawnLanes.Scattered(player.choosenSpawnPos, Random);
        if (SpawnLanes.FindGround(Physics, point, out Hit ground))
            point = SpawnLanes.StandingOn(ground);
        player.CallCmdRespawn(new SpawnData(point, player.choosenSpawnRot).ToString());
        // Locks the button once the request is out, so that a second click does not send another.
        SetDeployButton("...", interactable: false);
    }

    public void SetDeployButton(string caption, bool interactable)
    {
        respawnButtCaption.Text = caption;
        respawnButtStats.Node.Parent!.Get<Button>().Interactable = interactable;
    }

    private void LocalPlayerRespawn(PlayerControl player)
    {
        bool hidden = player.ready || player.IsFlyingIn || player.team == Teams.Lobby || showResult
            || scoreBoard.showScores || waitTimer != 0;
        // Unscaled time keeps the fade at a fifth of a second whatever the time scale; ChooseFlag
        // waits until it is complete.
        bottomBanner.Alpha = Blend.Towards(bottomBanner.Alpha, hidden ? 0 : 1, 5 * Time.UnscaledDelta);
        bottomBanner.Node.Active = bottomBanner.Alpha > 0;
        // Empty when the full delay remains, 0.5 at half of it, full at zero.
        respawnButtStats.Fill = 1 - player.respawnTimer / PlayerControl.RespawnDelay;
        UpdateSpawnIndicator(player);

        ShowKiller(player.gotHitFrom);
    }

    /// <summary>A player who has left keeps the text as it was: a killer named there before stays named.</summary>
    private void ShowKiller(SceneObject? attacker)
    {
        if (attacker is null)
            (shownKiller, killStats.Text) = (null, "");
        else if (!attacker.Name.Contains(PlayersManager.PLAYER_ID_PREFIX, StringComparison.Ordinal))
            (shownKiller, killStats.Text) = (null, "KILLED BY\nBOT");
        else if (players.GetValueOrDefault(attacker.Name)?._playerID is { } name && name != shownKiller)
            (shownKiller, killStats.Text) = (name, "KILLED BY\n" + name);
    }

    private void UpdateSpawnIndicator(PlayerControl player)
    {
        UiRect rect = spawnPointIndicator.Get<UiRect>();
        bool chosen = player.choosenSpawnPos != Vector3.Zero;
        float alpha = chosen && !player.IsFlyingIn ? 0.9f : 0;
        spawnPointIndicatorCanvas.Alpha = Blend.Towards(spawnPointIndicatorCanvas.Alpha, alpha, 2 * Time.UnscaledDelta);
        if (!chosen)
        {
            rect.AnchoredPosition = WorldToScreenPoint(new Vector3(0, 9999, 0)).XY;
            return;
        }

        // Covers part of the remaining way each frame, so the marker glides to a new choice and
        // follows the camera.
        rect.AnchoredPosition =
            Blend.Lerp(rect.AnchoredPosition, WorldToScreenPoint(player.choosenSpawnPos).XY, 30 * Time.UnscaledDelta);
        spawnPointIndicator.LocalScale = new Vector3(Markers.Scale(Display));
        spawnPointIndicatorPointer.AnchoredPosition = new Vector2(0, pingPong * 15);
        spawnPointIndicatorImg.LocalScale = new Vector3(pingPong);
    }
}
