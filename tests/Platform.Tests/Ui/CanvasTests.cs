/*
 * Checks where canvases put their rectangles and what they hand over for drawing. Show builds a
 * canvas with one child that carries the components, and Drawn draws everything and returns the
 * box around one list's vertices. The window is 1280 by 960 pixels to begin with, which gives a
 * plain canvas two pixels to the unit. Screen positions count from the lower left corner.
 */
namespace Vornhald.Platform.Tests;

public sealed class CanvasTests : IDisposable
{
    private readonly Peer peer = new();
    private readonly DrawList screen = new(), world = new();

    public CanvasTests() => peer.Runtime.Display.Resize(1280, 960);

    public void Dispose() => peer.Dispose();

    [Fact]
    public void AnchoredLocalAndPixelPositionsMoveTogetherAndFollowTheWindow()
    {
        var rect = new UiRect { AnchorMin = new(1), AnchorMax = new(1), Size = new(20, 10), AnchoredPosition = new(-30, -40) };
        Show(new Canvas(), rect).Active = false;
        // The canvas is 640 by 480 units, with local positions counted from its middle: 320 - 30 =
        // 290 and 240 - 40 = 200. It must hold although the node is switched off.
        Assert.Equal(new Vector3(290, 200, 0), rect.Node.LocalPosition);
        Assert.Equal(new Rect(1200, 870, 40, 20), rect.ScreenRect);

        // The node's position is in pixels, so 20 of them are 10 units, from -30 to -40.
        rect.Node.Position += new Vector3(-20, 0, 0);
        Assert.Equal(new Vector2(-40, -40), rect.AnchoredPosition);

        peer.Runtime.Display.Resize(960, 480);
        peer.Step();
        // The scale is now 1, from the height; the width alone would give 1.5. So the rect lies 40
        // pixels from each edge.
        Assert.Equal(new Vector3(920, 440, 0), rect.Node.Position);
    }

    [Fact]
    public void MarkersAreMeasuredInPixelsWhateverTheWindow()
    {
        var marker = new UiRect { Size = new(10), AnchoredPosition = new(100, 50) };
        Show(new Canvas { Kind = CanvasKind.Pixels }, marker, new Picture());

        Assert.Equal(new Rect(95, 45, 10, 10), marker.ScreenRect);
        Assert.Equal(marker.ScreenRect, Drawn(screen));
    }

    [Theory]
    [InlineData(FillStyle.FromLeft, 540, 380, 50, 200)]
    [InlineData(FillStyle.FromRight, 690, 380, 50, 200)]
    [InlineData(FillStyle.Radial, 640, 480, 100, 100)]
    public void AQuarterFillShowsTheRightQuarter(FillStyle style, float x, float y, float width, float height)
    {
        // The whole picture covers x from 540 to 740 and y from 380 to 580. The radial quarter is
        // the upper right one.
        Show(new Canvas(), new UiRect { Size = new(100) }, new Picture { Fill = 0.25f, FillStyle = style });

        Assert.Equal(new Rect(x, y, width, height), Drawn(screen));
    }

    [Fact]
    public void AnUnchangedFrameIsOneBatchAndAllocatesAndMovesNothing()
    {
        SceneObject node = Show(
            new Canvas(), new UiRect { Size = new(100) }, new Picture(), new Label { Text = "<b>Hold</b> fire", Shadow = true });
        // Drawn twice beforehand, so that the atlas and the buffers have been filled before
        // anything is measured.
        Drawn(screen);
        Drawn(screen);
        (int atlas, Vector3 _, int pose) = (screen.Batches.Single().Texture.Version, node.Position, node.PoseVersion);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Called directly, since Drawn allocates while it gathers the vertices.
        peer.Runtime.Ui.Draw(screen, world);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal((atlas, pose), (screen.Batches[0].Texture.Version, node.PoseVersion));
    }

    [Fact]
    public void EveryGlyphStillShowsWhenTheAtlasOverflows()
    {
        const string letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
        Show(new Canvas(), new UiRect(), new Label { Text = letters, Size = 140 });
        Drawn(screen);

        Assert.True(screen.Batches.Single().Texture.Width > 1024);
        // Each glyph is a quad of four vertices. Two letters sharing a place in the atlas would
        // lower the count of distinct corners.
        Assert.Equal(letters.Length, screen.Vertices.Chunk(4).Select(quad => quad[0].Uv).Distinct().Count());
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(900, false)]
    [InlineData(-10, false)]
    public void AWorldCanvasShowsOnlyWhereItCanBeSeen(float distance, bool shows)
    {
        peer.Add(new Camera());
        // Show returns the child, and Root leads from it to the canvas's own object.
        SceneObject plate = Show(new Canvas { Kind = CanvasKind.World }, new UiRect { Size = new(200, 100) }, new Picture()).Root;
        (plate.Position, plate.LocalScale, plate.Get<Canvas>().Box.Size) = (new(5, 0, distance), new(0.01f), new(200, 100));

        // 200 by 100 units at a scale of 0.01 are 2 by 1 m around x = 5.
        Assert.Equal(shows ? new Rect(4, -0.5f, 2, 1) : null, Drawn(world));
    }

    [Fact]
    public void AnImmediateSliderFollowsADrag()
    {
        float value = 1;
        var hand = new Hand(peer, () =>
        {
            peer.Step();
            value = peer.Runtime.Ui.Immediate.Slider(new Rect(100, 0, 200, 20), value, 1, 5);
        });

        // The slider counts y from the top, so 950 is 10 pixels down and within it. The drag ends
        // 60 down, outside, and must still count.
        hand.Drag(new Vector2(110, 950), new Vector2(250, 900));
        // (250 - 100) / 200 is three quarters of the way from 1 to 5.
        Assert.Equal(4, value);
    }

    /// <summary>
    /// Returns the child, not the canvas.
    /// </summary>
    private SceneObject Show(Canvas canvas, params Component[] components) =>
        peer.Scene.Add(new SceneObject { Components = [canvas], Children = [new SceneObject { Components = components }] })[0];

    /// <summary>
    /// Null when the list is empty. Positions are rounded to tenths, so that small float errors do
    /// not spoil exact comparisons.
    /// </summary>
    private Rect? Drawn(DrawList list)
    {
        peer.Runtime.Ui.Draw(screen, world);
        Bounds bounds = Bounds.Around([.. list.Vertices.Select(vertex => Vector3.Round(vertex.Position * 10) / 10)]);
        return list.Vertices.Count > 0 ? Rect.Between(bounds.Min.XY, bounds.Max.XY) : null;
    }
}
