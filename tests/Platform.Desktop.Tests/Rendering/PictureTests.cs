/*
 * Renders small scenes through a Stage and judges the pictures by single pixels, by counts of
 * changed pixels, and by the renderer's count of copies and triangles. A test places objects,
 * calls Look for a frame, and finds a point of the world in the picture with At. Brightness varies
 * with sun, shade and fog, so most colours are compared by hue; AssertNear is for those that
 * should come out alike. State carries over from one Look to the next, and several tests rely on
 * that order.
 */
using Vornhald.Game;

namespace Vornhald.Platform.Desktop.Tests;

/// <summary>
/// Tests of one xUnit collection do not run at the same time, so those that share the screen take
/// turns.
/// </summary>
[Collection(nameof(SharedScreen))]
public sealed class PictureTests : IDisposable
{
    private readonly Stage stage = new();

    private Peer Peer => stage.Peer;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ASceneShowsLitShadowedAndFoggedTheRightWayRoundUnderItsInterface()
    {
        AddFigureThatRaisesItsTop(new Vector3(-3, 0.5f, 0));
        stage.Place(Color.Green, new Vector3(3, 0.5f, 0));
        // Casts a shadow without being drawn itself: grey shows where the block stands, and the
        // ground at x = 2 is in its shade.
        stage.Place(Color.Blue, new Vector3(0, 2, -2)).Shadows = ShadowMode.Only;
        var corner = new UiRect { AnchorMin = new(0, 1), AnchorMax = new(0, 1), Size = new(100) };
        Peer.Add(new Canvas()).Node.Add(new SceneObject { Components = [corner, new Picture { Color = Color.Cyan }] });

        Texture picture = stage.Look();
        // The two pixels lie 115 to either side of column 320, so a mirrored picture would swap
        // red and green.
        AssertHue(Color.Red, picture[205, 82]);
        AssertHue(Color.Green, picture[435, 82]);
        // Rows count from the bottom, so this is the upper left corner, where the interface is
        // anchored.
        Assert.Equal(Color.Cyan, picture[10, Stage.Height - 10]);
        AssertNear(Peer.Scene.Atmosphere.FogColor, picture[320, 340]);

        Color sunlit = stage.At(picture, -1, 0, -2), shaded = stage.At(picture, 2, 0, -2), far = stage.At(picture, 0, 0, 150);
        Assert.InRange(sunlit.Luma, 0.5f, 0.65f);
        Assert.InRange(shaded.Luma, 0.25f, 0.4f);
        Assert.True(sunlit.R > sunlit.B - 0.02f && shaded.B > shaded.R + 0.05f, "Warm in the sun, cool in the shade.");
        Assert.True(far.B > far.R + 0.3f, "Distance turns things the colour of the fog.");
        AssertHue(Color.Grey, stage.At(picture, 0, 2, -2.5f));

        AssertHue(Color.Red, stage.At(picture, -3, 1.5f, -0.5f));
        // In 0.3 seconds the clip lifts the top by 1.2, from 0.5 + 1 = 1.5 to 2.7, and its old
        // place must be empty.
        picture = stage.Look(0.3f);
        AssertHue(Color.Red, stage.At(picture, -3, 2.7f, -0.5f));
        AssertHue(Color.Grey, stage.At(picture, -3, 1.5f, -0.5f));
    }

    [Fact]
    public void APictureGivesBackEachTextureOfItsOwnThatItStopsShowing()
    {
        var corner = new UiRect { AnchorMin = new(0, 1), AnchorMax = new(0, 1), Size = new(100) };
        var picture = new Picture();
        Peer.Add(new Canvas()).Node.Add(new SceneObject { Components = [corner, picture] });
        stage.Look();
        // The count before the picture has any texture, for comparison at the end.
        int copies = stage.Window.Renderer.Copies;

        List<Texture> shown = [];
        for (int round = 0; round < 2; round++)
        {
            shown.Add(Texture.Painted("thumbnail", 64, 64, _ => Color.Cyan));
            picture.Own(shown[^1]);
            Assert.Equal(Color.Cyan, stage.Look()[10, Stage.Height - 10]);
            // An unused copy may linger for a while, so enough frames pass for the renderer to
            // drop it.
            for (int frame = 0; frame < 300; frame++)
                stage.Window.Step(Peer.FrameTime);
        }

        // Two textures were shown but only the second still has a copy. The first was released
        // when the second took its place, and releasing it again throws.
        Assert.Equal(copies + 1, stage.Window.Renderer.Copies);
        Assert.Equal([true, false], shown.Select(texture => texture.IsReleased));
        Assert.Throws<InvalidOperationException>(shown[0].Release);
        picture.Node.Destroy();
        // The last texture goes once a frame has passed without its picture.
        stage.Look();
        Assert.True(shown[^1].IsReleased);
    }

    [Fact]
    public void ALampLightsWhatIsNearItUntilItGoes()
    {
        // Lamps light the corners of faces, so these have to be near.
        stage.Place(Color.White, new Vector3(0, 0.5f, 0));
        stage.Place(Color.White, new Vector3(0, 0.5f, 9));
        Texture before = stage.Look();
        // The far block's face at z = 8.5 is 9.7 away from the lamp along z alone, well beyond its
        // range of 3.
        Light lamp = Peer.Add(new Light { Kind = LightKind.Point, Color = Color.Red, Intensity = 3, Range = 3 }, new Vector3(0, 1.5f, -1.2f));
        Texture lit = stage.Look();
        Assert.True(stage.At(lit, 0, 0.5f, -0.5f).R > stage.At(before, 0, 0.5f, -0.5f).R + 0.1f, "The lamp lights the block before it.");
        AssertNear(stage.At(before, 0, 0.5f, 8.5f), stage.At(lit, 0, 0.5f, 8.5f));

        lamp.Node.Destroy();
        Texture after = stage.Look();
        AssertNear(stage.At(before, 0, 0.5f, -0.5f), stage.At(after, 0, 0.5f, -0.5f));
    }

    [Fact]
    public void EverySettingChangesThePicture()
    {
        ScreenEffects effects = Peer.Runtime.Single<ScreenEffects>();
        stage.Graphics.Features.AddRange(effects.Features);
        // Fine grain gives the anisotropy and blur settings something to change; on a plain ground
        // they could pass unseen.
        stage.Ground.Material.MainTexture =
            Texture.Painted("grain", 1024, 1024, uv => Color.White.Shaded(Noise.Perlin(uv.X * 400, uv.Y * 400)));
        stage.Place(Color.Green, new Vector3(-3, 2, 12));
        stage.Place(Color.Red, new Vector3(4, 5, -3));
        var nothing = new Mesh("nothing", new Geometry());
        // Beyond its far distance this block turns into an empty mesh, so a change of detail makes
        // it vanish.
        Peer.Add(new MeshRenderer(Stage.Cube, new Material("white")) { FarMesh = nothing, FarDistance = 10 }, Vector3.Up);
        BrightnessEffect brightness = stage.Camera.Node.Add(new BrightnessEffect());

        (string Name, Action Change)[] settings =
        [
            ("shadow distance", () => stage.Graphics.ShadowDistance = 15),
            ("shadows off", () => stage.Graphics.ShadowDistance = 0),
            ("detail", () => stage.Graphics.LodBias = 0.5f),
            ("anisotropy off", () => stage.Graphics.Anisotropy = Anisotropy.Off),
            ("anisotropy forced", () => stage.Graphics.Anisotropy = Anisotropy.Forced),
            ("aberration", () => effects.Features[1].Active = true),
            ("soft blur", () => effects.Blur.Set("_BlurDir", -1)),
            ("motion blur", () => effects.Blur.Set("_EdgeBlur", 0.5f)),
            ("blur off", () => effects.Features[2].Active = false),
            ("exposure", () => effects.Grading.Set("_Exposure", 1.3f)),
            ("saturation", () => effects.Grading.Set("_Saturation", 0.25f)),
            ("brightness", () => brightness.SetBrightness(0.8f)),
            ("contrast", () => brightness.SetContrast(1.5f)),
            ("resolution", () => Peer.Runtime.Display.RenderScale = 0.5f),
        ];

        Texture before = stage.Look();
        // Two looks with nothing changed must be identical, or the differences below would prove
        // nothing.
        Assert.Equal(0, Differences(before, stage.Look()));
        // Changes pile up, and each picture is compared with the one just before it. The order
        // therefore matters: \"shadows off\" is judged against the shortened shadows, and
        // \"anisotropy forced\" against none.
        foreach ((string name, Action change) in settings)
        {
            change();
            Texture after = stage.Look();
            Assert.True(Differences(before, after) > 20, $"Nothing changed with {name}.");
            before = after;
        }
    }

    [Fact]
    public void OutlinesAndTheOverlayShowThroughWallsAndParticlesDoNot()
    {
        // A wall between the camera and all but the nearer puff; its front face is at z = -4.05.
        stage.Place(Color.Green, new Vector3(0, 3, -4)).Node.LocalScale = new Vector3(20, 20, 0.1f);
        stage.Place(Color.White, new Vector3(-3, 3, 0)).Node.Add(new Outline { Color = Color.Red });
        var hands = new Layer(7);
        stage.Place(Color.Blue, new Vector3(3, 3, 0)).Node.Layer = hands;
        // The main camera leaves out the blue block, so what shows of it comes from the overlay
        // alone.
        stage.Camera.Sees = LayerMask.AllBut(hands);
        stage.Camera.Overlay = stage.Camera.Node.Add(new Camera { IsOverlay = true, Sees = LayerMask.Of(hands) });
        // One puff is behind the wall and must stay hidden; the other floats 0.05 in front of it.
        Peer.Add(Puff(), new Vector3(0, 5, 0));
        Peer.Add(Puff(), new Vector3(0, 2, -4.1f));

        Texture picture = stage.Look();
        // Over the hidden block the red mixes with the wall to a middling value, while some pixels
        // are strongly red.
        Assert.InRange(stage.At(picture, -3, 3, 0).R, 0.4f, 0.6f);
        Assert.Contains(picture.Pixels, pixel => pixel is { R: > 200, G: < 60 });
        AssertHue(Color.Blue, stage.At(picture, 3, 3, 0));
        AssertHue(Color.Green, stage.At(picture, 0, 5, 0));
        AssertHue(Color.Red, stage.At(picture, 0, 2, -4.1f));

        // With a depth texture, the puff that all but touches the wall fades.
        var depth = Peer.Add(new SetDepthTextureMode { cam = stage.Camera });
        Assert.InRange(stage.At(stage.Look(), 0, 2, -4.1f).R, 0.08f, 0.4f);
        depth.Enabled = false;
        AssertHue(Color.Red, stage.At(stage.Look(), 0, 2, -4.1f));

        static Particles Puff() => new(new Material("puff") { BlendMode = BlendMode.Alpha }) { Burst = 1, Color = Color.Red };
    }

    [Fact]
    public void AShaderReadsItsMaterialAndTheGlobalsAndABrokenOneIsReported()
    {
        const string Hooks = """
            uniform float _Lift;
            uniform vec3 _Dye;
            #ifdef VERTEX
            void displace(inout Vertex v) { v.position.y += _Lift; }
            #else
            void paint(inout Surface s) { s.albedo = _Dye; }
            #endif
            """;
        // The dye is set on both the material and the globals, and the material's green has to
        // win. The lift is only a global, and raises the block from height 1 to 3.
        var dyed = new Material("dyed") { Shader = new Shader("dyed", () => Hooks) };
        dyed.Set("_Dye", Color.Green);
        stage.Graphics.Globals.Set("_Dye", Color.Blue);
        stage.Graphics.Globals.Set("_Lift", 2);
        Peer.Add(new MeshRenderer(Stage.Cube, dyed), Vector3.Up);
        var torn = new Material("torn") { Color = Color.Red, Shader = new Shader("torn", () => "oops") };
        Peer.Add(new MeshRenderer(Stage.Cube, torn), new Vector3(3, 1, 0));
        // Announced before the first look, because the broken shader is reported only while
        // drawing.
        Peer.ExpectError("The shader torn");

        Texture picture = stage.Look();
        AssertHue(Color.Green, stage.At(picture, 0, 3, 0));
        // With its shader broken, the block is still drawn in its material's colour.
        AssertHue(Color.Red, stage.At(picture, 3, 1, 0));
        Assert.True(Peer.Logged("The shader torn"));

        Texture thumbnail = stage.Graphics.Capture(stage.Camera, 300, 200);
        // A capture of another size must show both blocks too.
        AssertHue(Color.Green, thumbnail[150, 100]);
        AssertHue(Color.Red, thumbnail[215, 57]);
    }

    [Fact]
    public void ShadowsOfWhatStandsStillFollowItWhenItMovesAndTheEyeWhenItGoesFar()
    {
        // Blocks of shadow only, one over the ground before the camera and one far off to the right.
        MeshRenderer near = stage.Place(Color.Blue, new Vector3(0, 2, -2)), far = stage.Place(Color.Blue, new Vector3(150, 2, -2));
        (near.Shadows, far.Shadows) = (ShadowMode.Only, ShadowMode.Only);
        // After a few frames, things that stand still cast from a kept copy and are no longer
        // drawn for their shadows. The triangle count taken then is the low mark.
        for (int frame = 0; frame < 3; frame++)
            stage.Look();
        Assert.InRange(stage.At(stage.Look(), 2, 0, -2).Luma, 0.25f, 0.4f);
        int settled = stage.Window.LastFrame.Triangles;

        near.Node.Position = new Vector3(0, 2, 1);
        Texture picture = stage.Look();
        // The block and the ground have 12 triangles each, and both are drawn again once the copy
        // no longer holds.
        Assert.True(settled <= stage.Window.LastFrame.Triangles - 2 * 12, "Until the block moved, it and the ground cast from the copy.");
        Assert.InRange(stage.At(picture, 2, 0, -2).Luma, 0.5f, 0.65f);
        Assert.InRange(stage.At(picture, 2, 0, 1).Luma, 0.25f, 0.4f);

        // The first look after the jump is not judged, which leaves a frame to catch up. At the
        // new place the shadow must be the far block's at z = -2; one at z = 1 would be the near
        // block's, dragged along with the eye.
        stage.Camera.Node.Position += new Vector3(150, 0, 0);
        stage.Look();
        picture = stage.Look();
        Assert.InRange(stage.At(picture, 152, 0, -2).Luma, 0.25f, 0.4f);
        Assert.InRange(stage.At(picture, 152, 0, 1).Luma, 0.5f, 0.65f);
    }

    [Fact]
    public void WhatOneSceneMadeIsFreedWithTheNext()
    {
        Peer.Runtime.Scenes.Register("match", scene =>
        {
            var mesh = new Mesh("own", Stage.Box(Vector3.Forward));
            var material = new Material("own") { MainTexture = new Texture(4, 4) };
            scene.Add(new SceneObject { Components = [new Camera(), new MeshRenderer(mesh, material)] });
        });

        for (int match = 0; match < 3; match++)
        {
            Peer.Runtime.Scenes.Load("match");
            stage.Window.Step(Peer.FrameTime);
            // One copy for the mesh and one for the texture. If the scene before were kept, the
            // second load would give 4 and the third 6.
            Assert.Equal(2, stage.Window.Renderer.Copies);
        }
    }

    /// <summary>
    /// Counts pixels that differ by more than 0.02, about 5 steps of 255, so rounding does not
    /// count. Distance leaves alpha out.
    /// </summary>
    private static int Differences(Texture a, Texture b) =>
        a.Pixels.Zip(b.Pixels).Count(pair => Distance(pair.First, pair.Second) > 0.02f);

    private static float Distance(Color a, Color b) => Vector3.Distance(a.ToVector().AsVector3(), b.ToVector().AsVector3());

    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(Distance(expected, actual) < 0.02f, $"Expected {expected}, but got {actual}.");

    /// <summary>
    /// Compares the directions of two colours, not their lengths, so shade does not matter: (0.5,
    /// 0.1, 0.1) is 16 degrees from red and passes, (0.5, 0.2, 0.1) is 24 degrees away and fails.
    /// Near black the angle says nothing, hence the least luma.
    /// </summary>
    private static void AssertHue(Color expected, Color actual) => Assert.True(
        actual.Luma > 0.03f && expected.ToVector().AsVector3().AngleTo(actual.ToVector().AsVector3()) < 20,
        $"Expected a shade of {expected}, but got {actual}.");

    private void AddFigureThatRaisesItsTop(Vector3 position)
    {
        var top = new SceneObject("Top") { LocalPosition = Vector3.Up };
        // The keys are offsets from the rest position: the top starts at its own height of 1 and
        // ends at 2.2 above the figure.
        var raise = new AnimationClip("Raise", 1, clip => clip.Move("Top", (0, 0, 0, 0), (0.3f, 0, 1.2f, 0, Ease.Linear)));
        SceneObject figure = Peer.Scene.Add(new SceneObject { Position = position, Children = [top] });
        figure.Add(new Animator(new AnimatorDefinition(new AnimatorState(raise))));
        var mesh = new Mesh("figure", Stage.Box(Vector3.Zero, Vector3.Up));
        // The second bind pose takes away the top's rest height of 1, so at rest its box stays
        // where the mesh has it and moves only as far as the bone does.
        figure.Add(new SkinnedRenderer(mesh, new Material("red") { Color = Color.Red })
        {
            Bones = [figure, top],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(Vector3.Down)],
        });
    }
}
