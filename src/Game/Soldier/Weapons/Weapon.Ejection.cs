namespace Vornhald.Game;

public sealed partial class Weapon
{
    /// <summary>The ejection port; cases leave along its forward axis.</summary>
    public SceneObject? shellPos;

    /// <summary>Seconds from the start of a bolt cycle until its case flies.</summary>
    public float bulletShellDelay;

    /// <summary>The clip or magazine that is thrown out with the last cartridge or at a reload.</summary>
    public Template? shellCase;

    private bool droppedShellCase;

    private void DropShell(float _delay) => After(_delay, EjectCase);

    private void DropShellCase(Template _shell, float _delay)
    {
        droppedShellCase = true;
        After(_delay, () => EjectClip(_shell));
    }

    private void EjectCase()
    {
        if (shellPos is not { } port || _player?.gameLib.GetBulletShell() is not { } shell)
            return;

        (shell.Node.Position, shell.Node.Rotation, shell.Node.Active) = (port.Position, Rotations.Look(Node.Forward), true);
        Vector3 velocity = port.Forward * Random.Range(3, 6) + port.Up * Random.Range(-0.5f, 0.5f) + Node.Forward;
        Fling(shell._rigid, velocity, Random.Range(5, 10) * 1000);
    }

    private void EjectClip(Template template)
    {
        SceneObject clip = Scene.Spawn(template, (shellPos ?? Node).Position, Rotations.Look(Node.Forward));
        clip.Destroy(afterSeconds: Random.Range(4, 8));
        var velocity = new Vector3(Random.Range(1, 5), Random.Range(2, 5), Random.Range(0, 2));
        Fling(clip.Get<Body>(), Node.DirectionToWorld(velocity), Random.Range(5000, 10000));
    }

    private void Fling(Body body, Vector3 velocity, float spin)
    {
        body.Velocity = velocity + _player!.myRigidVel * 0.75f;
        var axis = new Vector3(Random.Range(-1, 1), Random.Range(-1, 1), Random.Range(-1, 1));
        body.AddSpinImpulse(body.Node.DirectionToWorld(axis * spin));
    }
}
