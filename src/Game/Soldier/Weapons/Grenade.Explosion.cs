/*
 * Plays out a grenade's explosion on one machine. Explode makes the grenade an inert dummy, spawns
 * the blast, has Stun affect the view and hearing by distance from the active camera, and
 * schedules ExplosionForce to push bodies and flags. The dummy flag also keeps the frame step from
 * sending a damage list.
 */
namespace Vornhald.Game;

public sealed partial class Grenade
{
    private const float DeafeningRange = 20;
    private const float ShakingRange = 50;

    /// <summary>Turns the grenade into a dummy and sets it off: the sight, the sound and the push, but no damage.</summary>
    public void Explode()
    {
        (isDummy, _rigid.Kinematic, _col.Enabled, grenadeGraphics.Active) = (true, true, false, false);
        // ExplosionForce is scheduled only past this check, which is why it can take gameManager
        // as set.
        if (gameManager is not { } match)
            return;

        GameLibrary library = match.gameLibrary;
        SceneObject explosion = Scene.Spawn(library.explosions[0], Node.Position, Rotations.Look(Vector3.Up));
        float distance = Vector3.Distance(Node.Position, match.activeCamera.Node.Position);
        Stun(match, distance);

        float delay = Acoustics.Delay(distance);
        SoundSource bang = explosion.Get<Blast>().sound;
        (bang.Clip, bang.Pitch) = (Random.Pick(library.grenadeExpolsionSound), Random.Range(0.95f, 1.05f) * Time.Scale);
        bang.Play(delay);

        // By then those whom it killed have bodies that can be flung.
        After(0.1f, ExplosionForce);
        // Both objects outlast the delayed bang by six seconds; the grenade must also still be
        // there for the force step, which reads its position.
        explosion.Destroy(delay + 6);
        Node.Destroy(delay + 6);
    }

    private static void Stun(GameManager match, float distance)
    {
        // At 30 m the shake is 1. It replaces the current value, while the vignette below is added
        // to.
        if (distance < ShakingRange)
            match.localPlayer?.camShake = (ShakingRange - distance) * 0.05f;
        if (distance >= DeafeningRange)
            return;

        // At 10 m the closeness is 10: ring pitch 1.5, muffling 1 and 0.5 more vignette.
        float closeness = DeafeningRange - distance;
        match.earRing.Pitch = 1 + closeness * 0.05f;
        match.muffleSound = closeness * 0.1f;
        match.localPlayer?.vignetteAmount += closeness * 0.05f;
    }

    private void ExplosionForce()
    {
        List<Body> bodies = [];
        Physics.BodiesInSphere(Node.Position, explosionRadius, LayerMask.AllBut(Layers.Bullet), bodies);
        foreach (Body body in bodies)
        {
            bool corpse = Combatant.Owning(body.Node) is { IsAlive: false };
            body.AddBlast(corpse ? 300 : 50, Node.Position, explosionRadius, corpse ? 20 : 5);
        }

        foreach (GameManager.Flag flag in gameManager!.flags)
        {
            Vector3 away = flag.flagTransform.Position - Node.Position;
            // Flags react out to 20 m, beyond the 15 m blast radius, fading with distance: 75 at 5
            // m.
            if (flag.flagCloth.Enabled && away.Length() < 20)
                flag.flagCloth.ExternalAcceleration = away.Normalized * (1 - away.Length() / 20) * 100;
        }
    }
}
