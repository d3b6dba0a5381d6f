namespace Vornhald.Game;

/// <summary>Winds its object's animation on by hand, one round in ten seconds of game time.</summary>
public sealed class AnimatorTime : Component
{
    public const string State = "CircleAround";

    private Animator anim = null!;

    /// <summary>How far round it is, 0..1.</summary>
    public float slider;

    protected override void OnStart()
    {
        anim = Node.Get<Animator>();
        anim.Speed = 0;
    }

    protected override void OnFrame()
    {
        slider += Time.Delta * 0.1f;
        if (slider > 1)
            slider = 0;
        anim.PoseAt(State, slider);
    }
}
