using Hueknot.Engine.UI;

namespace Hueknot.Framework.Styling;

/// <summary>
/// What a layout chains onto a widget. Each changes the node and answers it. Lengths are in canvas units, y up.
/// </summary>
public static class NodeModifiers
{
    extension(Node node)
    {
        /// <summary>
        /// Puts its centre this far from its anchor, which is the parent's centre unless the widget has another.
        /// </summary>
        public Node At(float x = 0, float y = 0)
        {
            node.Rect.AnchoredPosition = new Vector2(x, y);
            return node;
        }

        /// <summary>Anchors it to a corner or edge of the parent, and puts its centre this far from there.</summary>
        public Node At(Alignment anchor, float x = 0, float y = 0)
        {
            Vector2 size = node.Rect.Size;
            node.Rect.SetAnchors(ShareOf(anchor), ShareOf(anchor));
            return node.Sized(size.X, size.Y).At(x, y);
        }

        /// <summary>Makes another point than the centre the one that is placed, and that it grows and turns about.</summary>
        public Node Pivot(Alignment pivot)
        {
            node.Rect.Pivot = ShareOf(pivot);
            return node;
        }

        public Node Sized(float side) => node.Sized(side, side);

        public Node Sized(float width, float height)
        {
            node.Rect.Size = new Vector2(width, height);
            return node;
        }

        /// <summary>Fills the parent, less these margins.</summary>
        public Node Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
        {
            node.Rect.Stretch(left, bottom, right, top);
            return node;
        }

        /// <summary>Fills the parent, less the same margin all round.</summary>
        public Node Inset(float margin) => node.Stretch(margin, margin, margin, margin);

        /// <summary>Spans the parent's width, less the margin on either side. Its height and vertical place stay.</summary>
        public Node FullWidth(float margin = 0)
        {
            NodeRect rect = node.Rect;
            rect.SetAnchors(rect.AnchorMin with { X = 0 }, rect.AnchorMax with { X = 1 });
            rect.SetOffsets(rect.OffsetMin with { X = margin }, rect.OffsetMax with { X = -margin });
            return node;
        }

        /// <summary>
        /// Keeps a label, row or column as large as its content. A label that fits its width stays on one line.
        /// </summary>
        public Node Fit(bool width = true, bool height = true) =>
            node.With(new SizeToContent { FitsWidth = width, FitsHeight = height });

        /// <summary>
        /// Makes a label of fixed height in it as tall as its text, none if that is empty, and grows or shrinks by as much.
        /// </summary>
        public Node GrownToFit(Text label)
        {
            float needed = label.Value.Length == 0 ? 0 : label.PreferredHeight;
            node.Rect.Height += needed - label.Node.Rect.Height;
            label.Node.Rect.Height = needed;
            return node;
        }

        public Node Scaled(float scale)
        {
            node.LocalScale = new Vector3(scale);
            return node;
        }

        /// <summary>Anticlockwise.</summary>
        public Node Turned(float degrees)
        {
            node.LocalAngle = degrees;
            return node;
        }

        public Node Named(string name)
        {
            node.Name = name;
            return node;
        }

        public Node Hidden()
        {
            node.SetActive(false);
            return node;
        }

        /// <summary>Appends children, in front of those it has.</summary>
        public Node Holding(params ReadOnlySpan<Node> children)
        {
            foreach (Node child in children)
                node.AddChild(child);
            return node;
        }

        public Node As(out Node field) => field = node;

        public Node As(out NodeRect field) => (field = node.Rect).Node;

        /// <summary>Wires a field to the first such component on the node or under it.</summary>
        public Node As<T>(out T field) where T : Component
        {
            field = node.Require<T>();
            return node;
        }

        /// <summary>Changes any setting of the first such component on the node or under it.</summary>
        public Node Set<T>(Action<T> change) where T : Component
        {
            change(node.Require<T>());
            return node;
        }

        /// <summary>Colours a label, an icon, or the face of a box or button.</summary>
        public Node Tinted(Color color) => node.Set<Graphic>(graphic =>
        {
            graphic.Color = color;
            if (graphic is RoundedBox box)
                box.LipColor = Theme.LipOf(color.WithAlpha(1));
        });

        /// <summary>Sets the size of the first label on the node or under it.</summary>
        public Node FontSize(int size) => node.Set<Text>(text => WidgetKit.SetFontSize(text, size));

        public Node Aligned(Alignment alignment) => node.Get<StackLayout>() != null
            ? node.Set<StackLayout>(stack => stack.Align = alignment)
            : node.Set<Text>(text => text.Align = alignment);

        /// <summary>Draws a line round a label's letters, so that it reads over any picture.</summary>
        public Node Outlined(Color color, float width = 6) =>
            node.Set<Text>(text => text.Node.Add(new TextOutline { Color = color, Width = width }));

        /// <summary>Gives it a <see cref="GraphicGroup"/>, by which the whole subtree fades.</summary>
        public Node Faded(float alpha = 1)
        {
            node.GetOrAdd<GraphicGroup>().Alpha = alpha;
            return node;
        }

        /// <summary>Cuts its children off at its edges.</summary>
        public Node Clipped(float radius = 0) => node.With(new Clip { Radius = radius });

        /// <summary>
        /// Whether its own graphic stops the pointer. Only buttons, cards and the backdrop do so by themselves.
        /// </summary>
        public Node CatchesPointer(bool catches = true) => node.Set<Graphic>(graphic => graphic.CatchesPointer = catches);

        /// <summary>
        /// Draws the subtree on a canvas of its own, in front of the window's canvases and effects of a lower order.
        /// </summary>
        public Node OwnCanvas(int order = 1) => node.With(new Canvas { SortingOrder = order });

        /// <summary>Turns clockwise for as long as it is active.</summary>
        public Node Spinning(float secondsPerTurn) => node.With(new Spinner { SecondsPerTurn = secondsPerTurn });

        private T Require<T>() where T : Component => node.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{node.Path} has no {typeof(T).Name}.");
    }

    private static Vector2 ShareOf(Alignment alignment) => new(alignment.Lead().X, 1 - alignment.Lead().Y);

    private sealed class Spinner : Component
    {
        public float SecondsPerTurn { get; init; }

        protected override void OnUpdate() => Node.LocalAngle = -360 * (Clock.RealTime / SecondsPerTurn % 1);
    }
}
