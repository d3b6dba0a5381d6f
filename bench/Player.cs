/*
 * Runs a complete game in this process and plays it through simulated keys and mouse. A trial
 * makes a Player, calls Host or Join, and from then on calls Play before each frame it advances,
 * because Play only sets the input that the frame will read. Play asks for a respawn or lets Fight
 * aim, walk and shoot at one enemy at a time. A host is also kept alive, supplied and near the
 * action by StayInTheThick, which changes the game's state directly.
 */
using System.Net;
using Vornhald.Content;

namespace Vornhald.Bench;

/// <summary>A fresh installation of the game, and somebody at it who always makes for the fighting.</summary>
internal sealed class Player : IDisposable
{
    private const float FightingRange = 25;

    // Short of a whole degree's worth, so that he turns over several frames as a hand would.
    private const float TurnPixelsPerDegree = 1.5f;

    private readonly TempFolder data = new();
    /// <summary>
    /// The first log entry of kind Error or above; later ones do not replace it. Play throws it
    /// before the next frame, so that a broken game ends the trial and gives no figures.
    /// </summary>
    private LogEntry? failure;
    private Combatant? enemy;
    private double lastSighting;

    public Player()
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            Profile = DeviceProfile.Desktop,
            DataFolder = data.Path,
            Seed = 1944,
            OpenSocket = _ => new UdpSocket(IPAddress.Loopback),
            LogTo = entry => failure ??= entry.Kind >= LogKind.Error ? entry : null,
        });
        GameContent.Install(Runtime);
        Runtime.Scenes.Load(SceneNames.Menu);
    }

    public Runtime Runtime { get; }

    /// <summary>
    /// Looked up at each use and not kept, so it follows the game from match to match.
    /// </summary>
    public PlayerControl? Soldier => PlayersManager.Of(Runtime).Local;

    public bool HasJoined => Soldier is { HasJoined: true };

    public bool IsDeployed => Soldier is { ready: true };

    /// <summary>
    /// Players and bots together, and 0 while there is no match.
    /// </summary>
    public int HeadCount => Soldier is { gameManager: { } match } ? match.players.Count + match.npcs.Count : 0;

    private Input Input => Runtime.Input;

    /// <summary>From the menu, starts a conquest on the built-in map.</summary>
    public void Host(int soldiers)
    {
        Runtime.Preferences.Set(PreferenceKeys.MatchMap, BuiltInMap.Name);
        Runtime.Preferences.Set(PreferenceKeys.MatchType, 1);
        Runtime.Preferences.Set(PreferenceKeys.MaxNpc, soldiers);
        Runtime.Preferences.Set(PreferenceKeys.MaxScore, Plan.MaxScore);
        Runtime.Network.Manager.Port = Lan.FreeUdpPort();
        Runtime.Network.Manager.StartHost();
    }

    public void Join(int port)
    {
        (Runtime.Network.Manager.Address, Runtime.Network.Manager.Port) = ("127.0.0.1", port);
        Runtime.Network.Manager.StartClient();
    }

    /// <summary>Decides what to press in the next frame.</summary>
    public void Play()
    {
        if (failure is { } entry)
            throw new InvalidOperationException(entry.ToString());

        Input.HasFocus = true;
        // Once joined but not deployed, he asks for a respawn only while the bottom banner is
        // fully opaque.
        if (Soldier is { ready: true } soldier)
            Fight(soldier);
        else if (HasJoined && Soldier!.gameManager is { bottomBanner.Alpha: 1 } match)
            match.RespawnPlayer();
    }

    public void Dispose()
    {
        // The runtime goes first, because its data folder is the temporary one.
        Runtime.Dispose();
        data.Dispose();
    }

    private void Fight(PlayerControl soldier)
    {
        // Health, rounds and position are set directly, which is done only where this game is the
        // server. A client who has joined another server plays by input alone.
        if (Runtime.Network.ServerActive)
            StayInTheThick(soldier);
        // An enemy is kept until it dies or disappears, so he does not swing between two that are
        // about equally near.
        if (!enemy.Exists() || !enemy.IsAlive)
            enemy = NearestEnemy(soldier);
        if (!enemy.Exists())
            return;

        Vector3 way = enemy.Node.Position + Vector3.Up - soldier.playerCam.Position;
        TurnTowards(soldier, Rotations.Look(way).ToEuler());
        // Stuck means that he should be walking but moves slower than 2.
        bool isFar = way.Length() > FightingRange, isStuck = isFar && soldier.myRigidVel.Length() < 2;
        Hold(Key.W, isFar);
        Hold(Key.LeftShift, way.Length() > 3 * FightingRange);
        // When stuck he also steps sideways to get round the obstacle. Within range he does so for
        // the first of every 4 seconds: at 8.5 the remainder is 0.5 and the key is down, at 9.5 it
        // is 1.5 and the key is up.
        Hold(Key.D, isStuck || (!isFar && Runtime.Time.Now % 4 < 1));
        // Within 75 he fires in bursts, with the button down for the first 0.3 of each second.
        Hold(Key.MouseLeft, way.Length() < 3 * FightingRange && Runtime.Time.Now % 1 < 0.3);
    }

    // Neither the deploy screen nor a wall is a battle. So a host never runs out of health or rounds, and when he has seen
    // no enemy for a while he is put behind the comrade who has just fired from closest.
    private void StayInTheThick(PlayerControl soldier)
    {
        if (soldier.IsAlive)
            soldier.SetHealth(Combatant.FullHealth);
        soldier.playerWeapon?.mag = 100;
        if (enemy.Exists() && Sees(soldier, enemy))
            lastSighting = Runtime.Time.Now;
        // With no comrade in action he stays where he is, and the search is repeated in the next
        // frame.
        if (Runtime.Time.Now < lastSighting + 2 || ComradeInAction(soldier) is not { } comrade)
            return;

        // He takes over the comrade's target, which ComradeInAction has checked to exist. Setting
        // lastSighting to now gives him 2 seconds to see it before he can be moved again.
        soldier.Node.Position = comrade.Node.Position - comrade.Node.Forward * 1.5f + Vector3.Up * 0.3f;
        (enemy, lastSighting) = (Combatant.Owning(comrade._target!), Runtime.Time.Now);
    }

    private bool Sees(PlayerControl soldier, Combatant other)
    {
        // The ray ends at the enemy and tests scenery only, so neither a wall behind him nor
        // another soldier hides him.
        Vector3 eye = soldier.playerCam.Position, way = other.Node.Position + Vector3.Up - eye;
        return other.IsAlive && !Runtime.Physics.Raycast(eye, way, out _, way.Length(), Layers.Scenery);
    }

    private static NpcControl? ComradeInAction(PlayerControl soldier)
    {
        NpcControl? closest = null;
        foreach (NpcControl bot in soldier.gameManager.npcs.Values)
        {
            bool isInAction = bot.IsAlive && bot.team == soldier.team && bot.isShooting > 0 && bot._target.Exists();
            // While closest is null the comparison is false and its negation accepts the first
            // bot. Of two at equal distance the later one is taken.
            if (isInAction && !(closest?.directionToTarget.Length() < bot.directionToTarget.Length()))
                closest = bot;
        }

        return closest;
    }

    /// <summary>
    /// Considers bots only, and gives null when no living one is on the other side.
    /// </summary>
    private static NpcControl? NearestEnemy(PlayerControl soldier)
    {
        (NpcControl? Bot, float Distance) nearest = (null, float.MaxValue);
        foreach (NpcControl bot in soldier.gameManager.npcs.Values)
        {
            float distance = Vector3.Distance(bot.Node.Position, soldier.Node.Position);
            if (bot.IsAlive && bot.team != soldier.team && distance < nearest.Distance)
                nearest = (bot, distance);
        }

        return nearest.Bot;
    }

    private void TurnTowards(PlayerControl soldier, Vector3 angles)
    {
        // The remaining angle is measured anew in each frame, so the steps shrink as he comes
        // round. A yaw 90 degrees off asks for 135 pixels.
        var degrees = new Vector2(Rotations.Delta(soldier._lookDir.Y, angles.Y), -Rotations.Delta(soldier._lookDir.X, angles.X));
        Input.MoveMouse(degrees * TurnPixelsPerDegree);
    }

    private void Hold(Key key, bool down)
    {
        // Acts only on a change, so a key that stays down is not pressed again in each frame.
        if (down && !Input.Held(key))
            Input.Press(key);
        else if (!down && Input.Held(key))
            Input.Release(key);
    }
}
