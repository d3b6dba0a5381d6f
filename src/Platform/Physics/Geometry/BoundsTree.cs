using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vornhald.Platform;

/// <summary>Finds things by their bounds. Searches keep no state in it, so threads may share a finished one.</summary>
internal sealed class BoundsTree<T>
{
    // Nobody asks for overlapping pairs, so the tree is told to keep none.
    private readonly DynamicTree tree = new(static (_, _) => false);

    public Leaf Add(T item, Bounds bounds)
    {
        var leaf = new Leaf(item) { Bounds = bounds };
        tree.AddProxy(leaf, false);
        return leaf;
    }

    public void Move(Leaf leaf, Bounds bounds)
    {
        leaf.Bounds = bounds;
        tree.Update(leaf);
    }

    public void Remove(Leaf leaf) => tree.RemoveProxy(leaf);

    /// <summary>Everything that the course may touch. The tree must not change during the search.</summary>
    public Search Along(in Course course) => new(tree.Nodes, tree.Root, course);

    public ref struct Search(ReadOnlySpan<DynamicTree.Node> nodes, int next, Course course)
    {
        private readonly ReadOnlySpan<DynamicTree.Node> nodes = nodes;

        public T Current { get; private set; } = default!;

        public readonly Search GetEnumerator() => this;

        public bool MoveNext()
        {
            while (next != DynamicTree.NullNode)
            {
                ref readonly DynamicTree.Node node = ref nodes[next];
                bool touched = course.Crosses(BoundsOf(node), out _, out _);
                next = touched && node.Proxy is null ? node.Left : After(next);
                if (touched && node.Proxy is Leaf leaf)
                {
                    Current = leaf.Item;
                    return true;
                }
            }

            return false;
        }

        // The library's own conversion is a call, and this is the innermost loop of all the physics.
        private static Bounds BoundsOf(in DynamicTree.Node node) =>
            new(Unsafe.BitCast<JVector, Vector3>(node.ExpandedBox.Min), Unsafe.BitCast<JVector, Vector3>(node.ExpandedBox.Max));

        // Climbing back by the parents needs no stack.
        private readonly int After(int branch)
        {
            for (int parent = nodes[branch].Parent; parent != DynamicTree.NullNode; parent = nodes[branch].Parent)
            {
                if (nodes[parent].Left == branch)
                    return nodes[parent].Right;
                branch = parent;
            }

            return DynamicTree.NullNode;
        }
    }

    public sealed class Leaf(T item) : IDynamicTreeProxy
    {
        public T Item { get; } = item;

        public Bounds Bounds { get; set; }

        public int SetIndex { get; set; } = -1;

        public int NodePtr { get; set; }

        public JVector Velocity => default;

        public JBoundingBox WorldBoundingBox => new(Bounds.Min, Bounds.Max);
    }
}
