namespace Vornhald.Content;

/// <summary>The states of a soldier's body, in the five layers whose weights the game sets by number.</summary>
internal static class BodyAnimation
{
    private const string Lying = "Lying";
    private const string Dead = "Dead";
    private const string RestsPistol = "RestsPistol";

    private static readonly string[] UpperBody = Skeleton.Names[(int)HumanBone.Chest..(int)HumanBone.LeftThigh];
    private static readonly string[] LeftArm = Skeleton.Names[(int)HumanBone.LeftUpperArm..(int)HumanBone.RightUpperArm];

    public static AnimatorDefinition Definition { get; } = new(WholeBody(), RifleArms(), PistolArms(), FreeArm(), Jolts());

    private static AnimatorLayer WholeBody() => new(
        new AnimatorState(BodyStates.Standing, Locomotion.Upright) { Loops = true, SpeedParameter = "Cadence" },
        new AnimatorState(BodyStates.Crouch, Locomotion.Crouched) { Loops = true, SpeedParameter = "Cadence" },
        new AnimatorState(BodyStates.Prone, Locomotion.Prone) { Loops = true, SignalParameter = Lying },
        Sprint(Locomotion.SprintWithRifle),
        Sprint(Locomotion.SprintWithPistol),
        Sprint(Locomotion.SprintUnarmed),
        Death(BodyStates.DeathFront, Deaths.Front),
        Death(BodyStates.DeathBack, Deaths.Back),
        Death(BodyStates.DeathMovingFront, Deaths.MovingFront),
        Death(BodyStates.DeathMovingBack, Deaths.MovingBack),
        Death(BodyStates.DeathMovingLeft, Deaths.MovingLeft),
        Death(BodyStates.DeathProne, Deaths.Prone),
        new AnimatorState(Deaths.Falling) { Loops = true, SignalParameter = Dead });

    // The game shows this layer whenever it is fading, so its states hand over without a fade. Each reload ends in its own
    // aim, which covers the moments that the layer then takes to give way.
    private static AnimatorLayer RifleArms()
    {
        AnimatorTransition[] onLyingDown = [new(Lying, true, BodyStates.ReloadingProne, FadeSeconds: 0)];
        AnimatorTransition[] onGettingUp = [new(Lying, false, "Rifle")];
        return new(
            new AnimatorState("Rifle", Handling.RifleAim),
            Then("Rifle", BodyStates.ReloadingRifle, Handling.RifleReload, onLyingDown),
            Then("Reloaded_Pistol", BodyStates.ReloadingPistol, Handling.PistolReload, onLyingDown),
            Then("Reloaded_Prone", BodyStates.ReloadingProne, Handling.ProneReload, onGettingUp),
            Then("Rifle", "Reloaded_Pistol", Handling.PistolAim),
            Then("Rifle", "Reloaded_Prone", Handling.ProneAim))
        { Mask = UpperBody, Weight = 0 };

        static AnimatorState Then(string next, string name, Motion motion, params AnimatorTransition[] transitions) =>
            new(name, motion) { Next = next, NextFadeSeconds = 0, Transitions = transitions };
    }

    private static AnimatorLayer PistolArms() =>
        new(new AnimatorState("Pistol", Handling.PistolAim)) { Mask = UpperBody, Weight = 0 };

    // On the lowest layer the game's choice of stance would cut a throw short, and the aiming arms would hide it.
    // Between throws, the same arm joins a lying man's other hand on his pistol.
    private static AnimatorLayer FreeArm() => new(
        new AnimatorState("Not_Throwing") { Transitions = [new(RestsPistol, true, "Pistol_Prone", 0.2f)] },
        new AnimatorState(Handling.PronePistol) { Transitions = [new(RestsPistol, false, "Not_Throwing", 0.2f)] },
        new AnimatorState(Handling.Throw)
        {
            Next = "Not_Throwing",
            NextFadeSeconds = 0.25f,
            Transitions = [new(Dead, true, "Not_Throwing")],
        })
    { Mask = LeftArm };

    private static AnimatorLayer Jolts() => new(
        new AnimatorState("Steady"),
        new AnimatorState(Handling.RifleKick) { Next = "Steady" },
        new AnimatorState(Handling.PistolKick) { Next = "Steady" },
        new AnimatorState(Handling.Reaction) { Next = "Steady" })
    { Additive = true };

    private static AnimatorState Sprint(AnimationClip clip) => new(clip) { Loops = true, SpeedParameter = "Speed" };

    private static AnimatorState Death(string name, Motion motion) =>
        new(name, motion) { MirrorParameter = "Mirror", SignalParameter = Dead };
}
