/*
 * Looks for a crowd of running team mates around the local player and stages a charge in sound
 * alone. CheckPotentialCharge runs the cool-down, gathers the chargers and passes them to
 * BeganSoliderCharge, which spreads whistle and shouts over many seconds. Both write
 * solidersChargeCoolDown: the check sets a short wait, and a charge that starts replaces it with
 * minutes.
 */
namespace Vornhald.Game;

// When many friends run with the player in heavy fighting, a whistle blows and they shout. Each peer stages its own.
public sealed partial class GameManager
{
    private const int FewestChargers = 12;
    private const int MostChargers = 32;

    /// <summary>Seconds until the next check may find a charge.</summary>
    public float solidersChargeCoolDown;

    private static bool RunsWith(PlayerControl player, Combatant other) =>
        other != player && other.team == player.team && other.myRigidVel.LengthSquared() > 4 * 4
        && Vector3.Distance(other.Node.Position, player.Node.Position) < 100;

    internal void CheckPotentialCharge()
    {
        // Each call takes off half a second, so the field holds true seconds only if this is
        // called twice a second. It runs on below zero while warIntensity is under 15.
        if ((solidersChargeCoolDown -= 0.5f) > 0 || warIntensity < 15)
            return;

        solidersChargeCoolDown = 15;
        if (localPlayer is not { } player)
            return;

        IEnumerable<Combatant> crowd = npcs.Count > 15 ? npcs.Values : players.Count > 15 ? players.Values : Array.Empty<Combatant>();
        // Take comes before the sort, so these are the first 32 matches found, not the nearest 32.
        List<Combatant> chargers =
            [.. crowd.Where(other => RunsWith(player, other)).Take(MostChargers).OrderBy(other => other.localCamDist)];
        if (chargers.Count >= FewestChargers)
            Run(BeganSoliderCharge(chargers));
    }

    private IEnumerator<Wait> BeganSoliderCharge(List<Combatant> chargers)
    {
        Log.Info("[GameManager] CHAARRGE!!");
        solidersChargeCoolDown = Random.Range(2, 6) * 60;

        SoundClip whistle = gameLibrary.otherSounds[2];
        SoundSource whistler = chargers[Random.Range(0, 2)].vocal;
        whistler.PlayOnce(whistle);
        if (Random.OneIn(2))
        {
            yield return Wait.Seconds(Random.Range(1.5f, 3f));
            whistler.PlayOnce(whistle);
        }

        yield return Wait.Seconds(Random.Range(0.5f, 2f));
        weather.roomToneSound.PlayOnce(gameLibrary.otherSounds[3], 0.25f);
        // The filter runs as the loop reaches each charger, so one that has gone during the waits
        // is skipped.
        foreach (Combatant charger in chargers.Where(charger => charger.Exists()))
        {
            charger.vocal.PlayOnce(Random.Pick(gameLibrary.fearScream));
            yield return Wait.Seconds(Random.Range(1f, 3f));
        }
    }
}
