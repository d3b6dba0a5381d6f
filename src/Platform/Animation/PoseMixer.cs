/*
 * Gathers weighted samples into one slot per object, shared by all layers, and writes the result
 * to the scene objects. A pose is made by Clear, then for each layer, lowest first, its Add calls
 * and one FinishLayer, and finally Apply. Bind must come before Add, as it turns track names into
 * slot indices; these stay valid because slots are only ever appended.
 */
using System.Runtime.InteropServices;

namespace Vornhald.Platform;

/// <summary>Mixes tracks, layer by layer, into one pose for the objects below an animator, and poses them.</summary>
internal sealed class PoseMixer(Animator animator)
{
    private const int Unbound = -1;

    private readonly List<Slot> slots = [];

    private Span<Slot> Slots => CollectionsMarshal.AsSpan(slots);

    /// <summary>Finds each track's object. The pose that an object has when it is first bound is its pose at rest.</summary>
    public int[] Bind(Track[] tracks, IReadOnlyCollection<string>? mask)
    {
        int[] bound = new int[tracks.Length];
        for (int i = 0; i < tracks.Length; i++)
        {
            bound[i] = mask?.Contains(tracks[i].Target) == false ? Unbound : SlotOf(tracks[i].Target);
            // Slots is fetched afresh here because SlotOf may have grown the list and moved its
            // storage.
            if (bound[i] != Unbound)
                Slots[bound[i]].Channels |= tracks[i].Channels;
        }

        return bound;
    }

    public void Clear()
    {
        foreach (ref Slot slot in Slots)
            slot.Pose = Offset.None;
    }

    public void Add(Track[] tracks, int[] bound, float progress, float weight)
    {
        Span<Slot> all = Slots;
        for (int i = 0; i < tracks.Length; i++)
        {
            if (bound[i] == Unbound)
                continue;
            ref Slot slot = ref all[bound[i]];
            Offset sample = tracks[i].At(progress);
            // Keeps a running weighted average: for weights 0.5, 0.25 and 0.25 the second sample
            // is blended in by 1/3 and the third by 1/4. A LayerWeight of 0 means that Layer is
            // left over from before and gets overwritten.
            slot.Layer = slot.LayerWeight == 0 ? sample : Offset.Lerp(slot.Layer, sample, weight / (slot.LayerWeight + weight));
            slot.LayerWeight += weight;
        }
    }

    public void FinishLayer(bool additive)
    {
        foreach (ref Slot slot in Slots)
        {
            if (slot.LayerWeight == 0)
                continue;
            Offset under = additive ? Offset.None : slot.Pose;
            // Weight short of 1 is filled from below: at 0.25 an object goes a quarter of the way
            // from the lower layers' pose, or from no offset if additive.
            Offset mixed = slot.LayerWeight >= 1 ? slot.Layer : Offset.Lerp(under, slot.Layer, slot.LayerWeight);
            slot.Pose = additive ? slot.Pose.Plus(mixed) : mixed;
            // The next layer's first Add relies on this to start a new average.
            slot.LayerWeight = 0;
        }
    }

    /// <summary>Parts of a pose that no clip has ever changed are left to whoever else sets them.</summary>
    public void Apply()
    {
        foreach (ref Slot slot in Slots)
        {
            // Starting from Rest each time keeps offsets from piling up, and returns an object to
            // rest when nothing plays on it.
            Offset pose = slot.Rest.Plus(slot.Pose);
            if ((slot.Channels & Channels.Position) != 0)
                slot.Node.LocalPosition = pose.Position;
            if ((slot.Channels & Channels.Rotation) != 0)
                slot.Node.LocalRotation = pose.Rotation;
        }
    }

    private int SlotOf(string target)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].Target == target)
                return i;
        }

        if ((target == ClipWriter.Self ? animator.Node : animator.Node.Find(target)) is not { } node)
        {
            animator.Complain($"has no object \"{target}\" to move");
            return Unbound;
        }

        slots.Add(new Slot(target, node));
        return slots.Count - 1;
    }

    private struct Slot(string target, SceneObject node)
    {
        public readonly string Target = target;
        public readonly SceneObject Node = node;
        public readonly Offset Rest = new(node.LocalPosition, node.LocalRotation);
        public Channels Channels;
        public Offset Pose = Offset.None;
        public Offset Layer;
        public float LayerWeight;
    }
}
