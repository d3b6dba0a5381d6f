namespace Vornhald.Game;

/// <summary>Turns one bone of its object's figure towards a target, on top of whatever the animation does.</summary>
public sealed class BoneLookAt : Component
{
    public required SceneObject lookat;
    private HumanBone bone = HumanBone.Spine;

    private Animator _anim = null!;
    private SceneObject? chestbone;

    protected override void OnStart()
    {
        _anim = Node.Get<Animator>();
        chestbone = _anim.Bone(bone);
    }

    protected override void OnLateFrame()
    {
        if (lookat.Exists())
            chestbone?.Rotation = Rotations.Look(lookat.Position - Node.Position);
    }
}
