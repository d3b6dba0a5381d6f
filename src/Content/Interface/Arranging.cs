namespace Vornhald.Content;

/// <summary>Shorthands that place and dress an element. Each returns the element, so they chain.</summary>
public static class Arranging
{
    extension(SceneObject node)
    {
        /// <summary>
        /// Pins the element to a corner, an edge or the middle of its parent. The distances lead inwards from an edge,
        /// and right or up from the middle.
        /// </summary>
        public SceneObject At(Alignment place, float x = 0, float y = 0)
        {
            UiRect rect = node.Get<UiRect>();
            Vector2 point = rect.AnchorMin = rect.AnchorMax = rect.Pivot = place.ToShares();
            rect.AnchoredPosition = new Vector2(point.X == 1 ? -x : x, point.Y == 1 ? -y : y);
            return node;
        }

        /// <summary>Fills the parent but for a margin.</summary>
        public SceneObject Stretched(float margin = 0) => node.Stretched(margin, margin, margin, margin);

        public SceneObject Stretched(float left, float top, float right, float bottom) =>
            node.Spanning(Vector2.Zero, Vector2.One, new Vector2(left, bottom), new Vector2(-right, -top));

        /// <summary>Takes the parent's height, and the stretch between two shares of its width.</summary>
        public SceneObject Across(float from, float to, float left = 0, float right = 0) =>
            node.Spanning(new Vector2(from, 0), new Vector2(to, 1), new Vector2(left, 0), new Vector2(-right, 0));

        /// <summary>Runs along one edge of the parent, <paramref name="inset"/> away from it and short of both its ends.</summary>
        public SceneObject Docked(Alignment edge, float thickness, float inset = 0, float ends = 0)
        {
            UiRect rect = node.Get<UiRect>();
            bool upright = edge is Alignment.Left or Alignment.Right;
            int along = upright ? 1 : 0;
            node.At(edge, upright ? inset : 0, upright ? 0 : inset);
            (rect.AnchorMin, rect.AnchorMax) = (rect.Pivot.WithElement(along, 0), rect.Pivot.WithElement(along, 1));
            rect.Size = new Vector2(thickness).WithElement(along, -2 * ends);
            return node;
        }

        public SceneObject Sized(float width, float height) => node.Set<UiRect>(rect => rect.Size = new Vector2(width, height));

        public SceneObject Wide(float width) => node.Sized(width, node.Get<UiRect>().Size.Y);

        public SceneObject High(float height) => node.Sized(node.Get<UiRect>().Size.X, height);

        /// <summary>In a row or column, takes a share of the room that the others leave.</summary>
        public SceneObject Flexible(float share = 1) => node.Set<UiRect>(rect => rect.Flex = share);

        /// <summary>In a row or column, keeps to its own anchors.</summary>
        public SceneObject Floating() => node.Set<UiRect>(rect => rect.IgnoresLayout = true);

        /// <summary>A label, row or column becomes as large as its content.</summary>
        public SceneObject Fitted()
        {
            node.TryGet<Label>()?.FitsContent = true;
            node.TryGet<UiStack>()?.FitsContent = true;
            return node;
        }

        public SceneObject Padded(float x, float y) => node.Set<UiStack>(stack => stack.Padding = new Vector2(x, y));

        public SceneObject Spaced(float gap) => node.Set<UiStack>(stack => stack.Spacing = gap);

        public SceneObject Colored(Color color) => node.Set<Visual>(visual => visual.Color = color);

        public SceneObject Aligned(Alignment alignment) => node.Set<Label>(label => label.Alignment = alignment);

        public SceneObject Named(string name)
        {
            node.Name = name;
            return node;
        }

        public SceneObject Hidden()
        {
            node.Active = false;
            return node;
        }

        public SceneObject With(Component component) => node.Add(component).Node;

        public SceneObject Holding(params IEnumerable<SceneObject> children)
        {
            foreach (SceneObject child in children)
                node.Add(child);
            return node;
        }

        /// <summary>Hands out the first component of that kind on or below the element, for wiring it to the game.</summary>
        public SceneObject As<T>(out T component)
            where T : Component
        {
            component = node.GetAllBelow<T>().First();
            return node;
        }

        public SceneObject As(out SceneObject kept) => kept = node;

        /// <summary>Changes the first component of that kind on or below the element.</summary>
        public SceneObject Set<T>(Action<T> change)
            where T : Component
        {
            change(node.GetAllBelow<T>().First());
            return node;
        }

        private SceneObject Spanning(Vector2 anchorMin, Vector2 anchorMax, Vector2 minOffset, Vector2 maxOffset)
        {
            UiRect rect = node.Get<UiRect>();
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchorMin, anchorMax, new Vector2(0.5f));
            (rect.Size, rect.AnchoredPosition) = (maxOffset - minOffset, (minOffset + maxOffset) / 2);
            return node;
        }
    }
}
