/*
 * Turns a bullet's contact into damage reports, hit reactions and effects. OnContact finds the
 * struck combatant and gives him to Strike, which works out the amount and passes it to the report
 * for a player's or a bot's shot; impact effects follow, and the bullet goes inactive. Strike also
 * runs on copies that send nothing. The start point, the squared playerDist and the hitWater latch
 * are kept by the flight code, and OnEnabled resets the first and last for each flight.
 */
namespace Vornhald.Game;

public sealed partial class Bullet
{
    private bool IsDecidedHere => _myPlayer is { IsLocalPlayer: true } || _myNpc is { imServer: true };

    protected override void OnContact(in Contact contact)
    {
        Combatant? victim = Combatant.Owning(contact.Node);
        if (victim is not null && Shooter.Exists())
            Strike(victim, inTheHead: contact.Node.Name.Contains("Head"), Vector3.Distance(_initedPos, contact.Point));
        else if (_myPlayer is { IsLocalPlayer: true } && contact.Node.Root.TryGet<TankControl>() is { } tank)
            tank.controlable = !tank.controlable;

        // With no soldier here PassBy never refreshes playerDist, so the distance tests below are
        // skipped and the default impact is shown whatever was struck.
        if (!_theLocalPlayer.Exists())
        {
            ShowImpact(Library?.GetBulletImpactDefault(), contact);
            DisableMe();
            return;
        }

        // Judged from where the bullet was at the last physics step.
        if (_myPlayer is { IsLocalPlayer: true } || victim is not null || playerDist < 100 * 100)
            ShowEffects(contact, blood: victim is not null);

        // About one in ten bullets that struck no combatant stays active for up to a quarter
        // second, and may make contact again meanwhile.
        if (victim is null && Random.OneIn(10))
            After(Random.Range(0, 0.25f), DisableMe);
        else
            DisableMe();
    }

    private void Strike(Combatant victim, bool inTheHead, float distance)
    {
        // Integer division sets the spread: damage 10 gives a range from 10 to 12, and damage
        // below 5 gives none.
        int amount = Random.Range(damage, damage + damage / 5);
        if (_theLocalPlayer.Exists() && Library is { } library && !library.FactsOf(weaponID).FullDamageAtAnyRange)
            amount = (int)(amount * library.bulletDamageFallOff.At(distance / 300));

        if (_myPlayer is { IsLocalPlayer: true } player)
        {
            // Added after the falloff, so that does not shrink it. At 50 m half of the 25 to 50
            // roll counts; from 95 m on, a twentieth.
            if (inTheHead)
                amount += (int)((1 - MathF.Min(distance / 100, 0.95f)) * Random.Range(25, 50));
            ReportPlayersHit(player, victim, amount, inTheHead);
        }
        else if (_myNpc is { } bot)
        {
            if (inTheHead && victim is NpcControl)
                amount += Random.Range(15, 30);
            ReportBotsHit(bot, victim, amount);
        }
    }

    private void ReportPlayersHit(PlayerControl shooter, Combatant victim, int amount, bool headshot)
    {
        if (victim is NpcControl)
            shooter.CallCmdTakeNPCDmg(amount, (int)victim.NetId, weaponID, headshot);
        else
            shooter.CallCmdTakeDmg(amount, (int)victim.NetId, weaponID, headshot);
        Flinch(victim, shooter);
    }

    private static void ReportBotsHit(NpcControl shooter, Combatant victim, int amount)
    {
        if (shooter.imServer && victim is NpcControl)
            shooter.CallRpcTakeNpcDmg(amount, (int)victim.NetId);
        else if (shooter.imServer)
            shooter.CallRpcTakeDmg(amount, (int)victim.NetId);
        // Outside the server test, so the victim flinches on peers that report nothing too.
        Flinch(victim, shooter);
    }

    private static void Flinch(Combatant victim, Combatant shooter)
    {
        (victim as NpcControl)?.gotHitFrom = shooter.Node.Position;
        victim.HitReaction();
    }

    private void ShowEffects(in Contact contact, bool blood)
    {
        // playerDist is squared, hence 30 * 30 for 30 m.
        if (!blood && playerDist < 30 * 30)
            CreateBulletNoise(GameLibrary.BulletNoiseType.dirt);

        // Three bands of height: above -0.05 an impact, from there down to -1 a splash, and deeper
        // nothing.
        if (contact.Point.Y > WaterSurface)
            ShowImpact(blood ? Library?.GetBulletImpactBlood() : Library?.GetBulletImpactDefault(), contact);
        else if (contact.Point.Y > -1)
            Splash();
    }

    private static void ShowImpact(SceneObject? effect, in Contact contact) =>
        Show(effect, contact.Point + contact.Normal * 0.02f, contact.Normal);

    private void Splash()
    {
        // PassBy calls this at each physics step under water; the latch keeps it to one splash a
        // flight.
        if (hitWater)
            return;
        hitWater = true;
        Show(Library?.GetBulletImpactWater(), Node.Position with { Y = PlayerControl.WaterLevel }, Vector3.Up);
    }

    private static void Show(SceneObject? effect, Vector3 position, Vector3 facing)
    {
        // Assigned left to right, so the effect is already in place when it becomes active.
        if (effect is not null)
            (effect.Position, effect.Rotation, effect.Active) = (position, Rotations.Look(facing), true);
    }

    private void CreateBulletNoise(GameLibrary.BulletNoiseType _noiseType)
    {
        if (Library is not { } library || library.GetBulletNoise() is not { } source)
            return;

        source.Node.Position = Node.Position;
        if (_noiseType == GameLibrary.BulletNoiseType.crack)
        {
            // A crack keeps whatever pitch the shared source last had.
            source.Clip = Random.Pick(library.bulletRicochet);
        }
        else
        {
            source.Clip = Random.Pick(library.bulletImpactDirt);
            source.Pitch = Random.Range(1f, 1.1f) * Time.Scale;
        }

        source.Play();
    }
}
