namespace Vornhald.Game.Tests;

/// <summary>Somebody at one of a battle's games. All that he does goes through real input, but for <see cref="StandAt"/>.</summary>
public sealed class Player(Peer peer, Lan lan)
{
    public Peer Peer { get; } = peer;

    public Hand Hand { get; } = new(peer, lan.Step);

    public Runtime Runtime => Peer.Runtime;

    public Preferences Preferences => Peer.Preferences;

    public PlayerControl Soldier => PlayersManager.Of(Runtime).Local ?? throw new InvalidOperationException("He is not in a match.");

    public GameManager Match => Soldier.gameManager;

    public bool HasJoined => PlayersManager.Of(Runtime).Local is { HasJoined: true };

    public bool IsInMenu => Peer.Scene.Name == SceneNames.Menu;

    /// <summary>What his menu has been left to show.</summary>
    public (string Title, string Reason) Error =>
        (Preferences.GetString(PreferenceKeys.ErrorTitle), Preferences.GetString(PreferenceKeys.ErrorReason));

    /// <summary>The chat lines on his screen, newest first.</summary>
    public IEnumerable<string> Chat =>
        Match.killFeedParent.GetAllBelow<KillFeedObject>().Select(line => line._chat?.Text).OfType<string>();

    /// <summary>His copy of somebody's soldier.</summary>
    public PlayerControl CopyOf(Player other) => Match.players[other.Soldier.Node.Name];

    /// <summary>Waits for the deploy button, presses it, and returns when his weapon is ready.</summary>
    public void Deploy()
    {
        lan.RunUntil(() => Match.bottomBanner.Alpha == 1 && Soldier.respawnTimer == 0);
        Hand.Click("Deploy");
        lan.RunUntil(() => Soldier.ready);
        lan.Run(1);
    }

    /// <summary>Puts his soldier on the ground there, to spare a story the walk, and lets everybody see it.</summary>
    public void StandAt(float x, float z)
    {
        Assert.True(Runtime.Physics.Raycast(new Vector3(x, 200, z), Vector3.Down, out Hit ground, layers: Layers.Scenery));
        Soldier.Node.Position = ground.Point;
        lan.Run(3);
    }

    public void Hold(float seconds, params Key[] keys)
    {
        Array.ForEach(keys, Peer.Input.Press);
        lan.Run(seconds);
        Array.ForEach(keys, Peer.Input.Release);
        lan.Step();
    }

    /// <summary>Moves the mouse until the middle of his view is on a point.</summary>
    public void LookAt(Vector3 point)
    {
        for (int frame = 0; frame < 12; frame++)
        {
            Vector3 wanted = Rotations.Look(point - Soldier.playerCam.Position).ToEuler();
            Vector2 now = Soldier._lookDir - Soldier.recoilSpring;
            float sensitivity = Soldier.aiming
                ? Soldier.adsSensitivity / MathF.Max(1, Soldier.playerWeapon!.magnification / 2)
                : Soldier.camSensitivity;
            var degrees = new Vector2(Rotations.Delta(now.Y, wanted.Y), -Rotations.Delta(now.X, wanted.X));
            Peer.Input.MoveMouse(degrees / (sensitivity * 4 * Input.AxisPerPixel));
            lan.Step();
        }
    }

    /// <summary>Aims down the sights at a soldier's chest and fires, a shot or two at a time, until he is dead.</summary>
    public void ShootDead(Combatant victim)
    {
        for (int shots = 0; victim.IsAlive; shots++)
        {
            Assert.True(shots < 40, $"{victim.Node} still has {victim.health} health.");
            if (!Soldier.aiming)
                Hand.Press(Key.MouseRight);
            LookAt(victim.Node.Position + Vector3.Up * 1.1f);
            Hand.Press(Key.MouseLeft);
            lan.Run(0.5f);
        }
    }

    /// <summary>Walks up to a dropped weapon, looks at it and takes it once he is offered it.</summary>
    public void PickUp(SceneObject dropped)
    {
        StandAt(dropped.Position.X, dropped.Position.Z + 1.5f);
        LookAt(dropped.Position);
        lan.RunUntil(() => Soldier.pickUpButton.IsLive, timeout: 1);
        Hand.Press(Key.F);
    }

    /// <summary>Types a line into the chat field, once that has cooled down.</summary>
    public void Say(string line)
    {
        lan.RunUntil(() => Soldier.chatInput.Interactable);
        Hand.Press(Key.Enter);
        Hand.Type(line);
        Hand.Press(Key.Enter);
    }
}
