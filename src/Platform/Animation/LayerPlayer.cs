/*
 * Cross-fades the states of one layer and hands their weighted clips to a PoseMixer. Runs are kept
 * oldest first with the current state last, and the bottom run always has a presence of 1, so the
 * layer's whole weight gets shared out. Advance moves weight, fades and progress on, while MixInto
 * only reads them. Exit merely reports a due change; nothing switches until Enter is called.
 */
using System.Runtime.InteropServices;

namespace Vornhald.Platform;

/// <summary>One layer of one animator: its weight, its current state and those that are still fading out under it.</summary>
internal sealed class LayerPlayer(AnimatorLayer layer, AnimatorParameters parameters)
{
    private const int MostRuns = 4;
    private const float WeightRate = 8;

    private readonly List<StateRun> runs = new(MostRuns) { new StateRun(layer.States[0], parameters) };
    private readonly Dictionary<Track[], int[]> bindings = [];
    private float weight = layer.Weight;

    public float TargetWeight { get; set; } = layer.Weight;

    public ref StateRun Current => ref Runs[^1];

    public bool InTransition => runs.Count > 1;

    /// <summary>The state that the current one wants to go on to now, if any.</summary>
    public (string State, float FadeSeconds)? Exit
    {
        get
        {
            AnimatorState state = Current.State;
            foreach (AnimatorTransition transition in state.Transitions)
            {
                // The first match in array order wins, and it goes before Next even if the state
                // has ended.
                if (parameters.IsOn(transition.Parameter) == transition.Value)
                    return (transition.To, transition.FadeSeconds);
            }

            return Current.HasEnded && state.Next is { } next ? (next, state.NextFadeSeconds) : null;
        }
    }

    /// <summary>
    /// StateRun is a struct, so writes must go through this span; references into it go stale once
    /// runs are added or removed.
    /// </summary>
    private Span<StateRun> Runs => CollectionsMarshal.AsSpan(runs);

    public void Enter(AnimatorState state, float fadeSeconds)
    {
        // Clearing comes before setting, so a signal that both states share ends up on.
        if (Current.State.SignalParameter is { } ending)
            parameters.Set(ending, 0);
        if (state.SignalParameter is { } starting)
            parameters.Set(starting, 1);

        if (fadeSeconds <= 0)
            runs.Clear();
        else if (runs.Count == MostRuns)
            DropOldest(1);
        runs.Add(new StateRun(state, parameters) { FadeSeconds = fadeSeconds, Presence = fadeSeconds > 0 ? 0 : 1 });
    }

    /// <summary>Tells whether the pose may have changed.</summary>
    public bool Advance(float seconds)
    {
        bool changed = weight != TargetWeight;
        weight = Blend.Towards(weight, TargetWeight, WeightRate * seconds);
        for (int i = runs.Count - 1; i >= 0; i--)
        {
            // The run's Advance stands left of the &&, so time passes even in a layer of weight 0.
            changed |= Runs[i].Advance(seconds, parameters) && weight > 0;
            if (Runs[i].Presence < 1)
                continue;
            // A fully present run hides all older ones; at index 0 this removes nothing.
            DropOldest(i);
            break;
        }

        return changed;
    }

    public void MixInto(PoseMixer mixer)
    {
        if (weight == 0)
            return;

        float left = weight;
        for (int i = runs.Count - 1; i >= 0; i--)
        {
            // The newest takes its part first: at weight 1, smoothed presences of 1 below and 0.25
            // on top give shares of 0.75 and 0.25.
            float share = left * Blend.Smooth(0, 1, Runs[i].Presence);
            left -= share;
            Mix(mixer, Runs[i], share);
        }

        mixer.FinishLayer(layer.Additive);
    }

    private void Mix(PoseMixer mixer, in StateRun run, float share)
    {
        AnimationClip[] clips = run.Clips;
        Span<float> weights = stackalloc float[clips.Length];
        run.Weigh(weights);
        for (int i = 0; i < clips.Length; i++)
        {
            if (weights[i] * share <= 0)
                continue;
            Track[] tracks = clips[i].Tracks(run.Mirrored);
            // Arrays are compared by identity, so names are looked up once per track array.
            if (!bindings.TryGetValue(tracks, out int[]? slots))
                bindings[tracks] = slots = mixer.Bind(tracks, layer.Mask);
            mixer.Add(tracks, slots, run.Progress, weights[i] * share);
        }
    }

    private void DropOldest(int count)
    {
        runs.RemoveRange(0, count);
        Runs[0].Presence = 1;
    }
}
