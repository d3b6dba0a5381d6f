namespace Vornhald.Content;

/// <summary>The states of a soldier's body, in the five layers whose weights the game sets by number.</summary>
internal static class BodyStates
{
    private const string Lying = "Lying";
    private const string Dead = "Dead";

    private static readonly string[] UpperBody = Skeleton.Names[(int)HumanBone.Chest..(int)HumanBone.LeftThigh];
    private static readonly string[] LeftArm = Skeleton.Names[(int)HumanBone.LeftUpperArm..(int)HumanBone.RightUpperArm];

    public static AnimatorDefinition Definition { get; } = new(WholeBody(), RifleArms(), PistolArms(), ThrowingArm(), Jolts());

    private static AnimatorLayer WholeBody() => new(
        new AnimatorState("Movement_Diagonal", Locomotion.Upright) { Loops = true },
        new AnimatorState("Crouch", Locomotion.Crouched) { Loops = true },
        new AnimatorState("Prone", Locomotion.Prone) { Loops = true, SignalParameter = Lying },
        Sprint(Locomotion.SprintWithRifle),
        Sprint(Locomotion.SprintWithPistol),
        Sprint(Locomotion.SprintUnarmed),
        Death(Deaths.Front),
        Death(Deaths.Back),
        Death(Deaths.MovingFront),
        Death(Deaths.MovingBack),
        Death(Deaths.MovingLeft),
        Death(Deaths.Prone),
        new AnimatorState(Deaths.Falling) { Loops = true, SignalParameter = Dead });

    // The game shows this layer whenever it is fading, so its states hand over without a fade. Each reload ends in its own
    // aim, which covers the moments that the layer then takes to give way.
    private static AnimatorLayer RifleArms()
    {
        AnimatorTransition[] onLyingDown = [new(Lying, true, "Reloading_Prone", FadeSeconds: 0)];
        return new(
            new AnimatorState("Rifle", Handling.RifleAim),
            Then("Rifle", "Reloading_Rifle", Handling.RifleReload, onLyingDown),
            Then("Reloaded_Pistol", "Reloading_Pistol", Handling.PistolReload, onLyingDown),
            Then("Reloaded_Prone", "Reloading_Prone", Handling.ProneReload, new AnimatorTransition(Lying, false, "Rifle")),
            Then("Rifle", "Reloaded_Pistol", Handling.PistolAim),
            Then("Rifle", "Reloaded_Prone", Handling.ProneAim))
        { Mask = UpperBody, Weight = 0 };

        static AnimatorState Then(string next, string name, Motion motion, params AnimatorTransition[] transitions) =>
            new(name, motion) { Next = next, NextFadeSeconds = 0, Transitions = transitions };
    }

    private static AnimatorLayer PistolArms() => new(new AnimatorState("Pistol", Handling.PistolAim)) { Mask = UpperBody, Weight = 0 };

    // On the lowest layer the game's choice of stance would cut a throw short, and the aiming arms would hide it.
    private static AnimatorLayer ThrowingArm() => new(
        new AnimatorState("Not_Throwing"),
        new AnimatorState(Handling.Throw) { Next = "Not_Throwing", NextFadeSeconds = 0.25f, Transitions = [new(Dead, true, "Not_Throwing")] })
    { Mask = LeftArm };

    private static AnimatorLayer Jolts() => new(
        new AnimatorState("Steady"),
        new AnimatorState(Handling.RifleKick) { Next = "Steady" },
        new AnimatorState(Handling.PistolKick) { Next = "Steady" },
        new AnimatorState(Handling.Reaction) { Next = "Steady" })
    { Additive = true };

    private static AnimatorState Sprint(AnimationClip clip) => new(clip) { Loops = true, SpeedParameter = "Speed" };

    private static AnimatorState Death(AnimationClip clip) => new(clip) { MirrorParameter = "Mirror", SignalParameter = Dead };
}
