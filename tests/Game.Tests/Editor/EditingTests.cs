/*
 * Works the map editor as a person would, with clicks, keys, fingers and brush strokes, and checks
 * what becomes of the map, the camera, the selection and the undo list. The constructor creates a
 * map named Test, so a test starts from a fresh one. Hand uses buttons by their names, maker
 * places and selects objects, and Player holds keys for a time. Raw input given to Peer.Input is
 * read by the next step, so tests step between a press and the movement that follows it. State
 * gathers the map into one value to compare before and after an edit.
 */
using static Vornhald.Game.VornEditor;

namespace Vornhald.Game.Tests;

public sealed class EditingTests : IDisposable
{
    private readonly MapMaker maker = new();

    public EditingTests() => maker.Create("Test");

    private Hand Hand => maker.Hand;

    private VornEditor Editor => maker.Editor;

    public void Dispose() => maker.Dispose();

    [Fact]
    public void EveryKindOfEditIsUndoneExactly()
    {
        // The order matters: WithHouse works on the first spawned object, which is the house
        // placed before it. Eight edits also stay under the fifteen that undo keeps.
        Action[] edits =
        [
            () => maker.Stroke(EditMode.paint),
            () => maker.Stroke(EditMode.sculpt),
            () => NextBrush(),
            () => NextBrush(),
            () =>
            {
                maker.FlyIn();
                maker.Place("House_A");
            },
            () => WithHouse("Turn", "Tilt", "Z+", "Transform mode", "X−", "Done"),
            () => WithHouse("Copy", "Done"),
            () => maker.Place("Bush_A"),
        ];

        Stack<object> before = [];
        foreach (Action edit in edits)
        {
            before.Push(State());
            edit();
            // An edit that did nothing would let its undo pass for free.
            Assert.NotEqual(before.Peek(), State());
        }

        while (before.TryPop(out object? expected))
        {
            // One click has to take back a whole edit, even one made of several buttons between
            // Select and Done.
            Hand.Click("Undo");
            Assert.Equal(expected, State());
        }

        Assert.False(Editor.undoButton.Interactable);

        void NextBrush()
        {
            Hand.Click("Brush mode");
            maker.Stroke(EditMode.sculpt);
        }

        void WithHouse(params string[] buttons)
        {
            maker.Select(Editor.logicSpawnedObjects[0]);
            Array.ForEach(buttons, Hand.Click);
        }
    }

    [Fact]
    public void AnObjectBroughtBackByUndoIsTakenAwayByTheNextUndo()
    {
        maker.FlyIn();
        SceneObject well = maker.Place("Well");
        maker.Player.Hold(0.5f, Key.D);
        maker.Place("Barn");
        maker.Select(well);
        Hand.Click("X+");
        Vector3 moved = well.Position;
        Hand.Click("Delete");

        Hand.Click("Undo");
        Assert.Equal(["Barn_2", "Well_1"], Editor.logicSpawnedObjects.Select(each => each.Name));
        Assert.Equal(moved, Editor.logicSpawnedObjects[^1].Position);
        // Bringing the well back is a step of its own, so the next Undo takes the well away again
        // and not the barn, though the barn was placed later.
        Hand.Click("Undo");
        Assert.Equal(["Barn_2"], Editor.logicSpawnedObjects.Select(each => each.Name));

        // The move went with the object: no step is left over for it.
        Assert.Equal([UndoType.undoObjectSpawn, UndoType.undoObjectSpawn], Editor.undoList.Select(each => each.undoType));
    }

    [Fact]
    public void AMovedFlagOrZoneIsNotTakenBackAndItsStepToUndoIsUsedUp()
    {
        // The well leaves an older step in the list; finding just that one afterwards shows that
        // Undo spent the marker's step and reached no further back.
        maker.Place("Well");
        foreach ((string marker, string button, SceneObject subject) in (ValueTuple<string, string, SceneObject>[])
                 [("Zone_Blue", "X+", Editor.spawnPoints[1]), ("flags_Butt_C", "Turn", Editor.flags[2])])
        {
            Array.ForEach([marker, button, "Done"], Hand.Click);
            var moved = (subject.Position, subject.Euler);

            Hand.Click("Undo");
            Assert.Equal(moved, (subject.Position, subject.Euler));
            Assert.Equal([UndoType.undoObjectSpawn], Editor.undoList.Select(each => each.undoType));
        }
    }

    [Fact]
    public void TwoFingersThatTouchAtOnceAreADoubleTap()
    {
        maker.FlyIn();
        SceneObject house = maker.Place("House_A");
        Vector2 pixel = Editor.cam.WorldToScreen(house.Position + Vector3.Up).XY;

        // Both fingers land before the same step, 30 pixels apart, so no time passes between the
        // two taps.
        maker.Peer.Input.PutFinger(1, pixel);
        maker.Peer.Input.PutFinger(2, pixel + new Vector2(30, 0));
        maker.Peer.Step();
        maker.Peer.Input.LiftFinger(1);
        maker.Peer.Input.LiftFinger(2);
        maker.Battle.Run(0.4f);
        Assert.Same(house, Editor.selectedObject);
    }

    [Fact]
    public void TheWarningThatNewObjectsWouldHangInTheAirShowsBesideTheOtherHints()
    {
        maker.Use(EditMode.logic);
        Hand.Click("flags_Butt_A");
        // Six clicks stop one short of the wrap to 0.01, so a single Y− is coarse enough to bury
        // the flag.
        for (int i = 0; i < 6; i++)
            Hand.Click("Precision");
        Array.ForEach(["Y−", "Done"], Hand.Click);

        foreach (string other in (string[])["A flag is under the ground", "Choose an object"])
        {
            maker.Peer.Step();
            Assert.True(Hand.Eye.Sees(other), other);
            Assert.True(Hand.Eye.Sees("new objects will hang in the air"), "The warning is missing beside: " + other);
            Hand.Eye.CheckLayout();
            Hand.Click("Add object");
        }
    }

    [Fact]
    public void ADoubleTapElsewhereOrUndoOnlyLetsGoOfTheSelection()
    {
        maker.FlyIn();
        SceneObject house = maker.Place("House_A");
        maker.Player.Hold(0.5f, Key.D);
        SceneObject well = maker.Place("Well");

        maker.Select(house);
        // The double tap hits the well but may not select it: while something is selected, it lets
        // go and does no more.
        maker.DoubleClick(Editor.cam.WorldToScreen(well.Position + Vector3.Up).XY);
        Assert.Null(Editor.selectedObject);

        maker.Select(house);
        Vector3 before = house.Position;
        Hand.Click("Y+");
        maker.DoubleClick(maker.Middle + new Vector2(0, 200));
        Assert.Null(Editor.selectedObject);

        maker.Select(house);
        // With the house selected, the first Undo is spent on letting go; the second takes back
        // the Y+.
        Hand.Click("Undo");
        Assert.Null(Editor.selectedObject);
        Hand.Click("Undo");
        Assert.Equal(before, house.Position);
    }

    [Fact]
    public void PrecisionWrapsSnappingRoundsHalvesToEvenAndTheSkyTakesAHundredMetresAhead()
    {
        maker.Use(EditMode.logic);
        maker.Peer.Input.Press(Key.MouseRight);
        maker.Peer.Step();
        // Turns the view up to the sky, where an object finds no ground to stand on and is put 100
        // metres ahead.
        maker.Peer.Input.MoveMouse(new Vector2(0, 400));
        maker.Player.Hold(0.1f, Key.MouseRight);
        SceneObject well = maker.Place("Well");
        Assert.Equal(100, Vector3.Distance(Editor.cam.Node.Position, well.Position), tolerance: 0.01f);

        Editor.ObjectSelect(well, canCopy: true, canDelete: true);
        maker.Peer.Step();
        for (int i = 0; i < 7; i++)
            Hand.Click("Precision");
        Assert.Equal("PRECISION 0.01", Editor.transformPrecisionStatus.Text);

        // These halves tell the rounding rules apart: to even gives 2, 2 and 0, while away from
        // zero would give 2, 3 and -1.
        well.Position = new Vector3(1.5f, 2.5f, -0.5f);
        Hand.Click("Reset");
        Assert.Equal((new Vector3(2, 2, 0), "SNAP"), (well.Position, Editor.dpadStatus.Text));
    }

    [Fact]
    public void AResizedMapIsSeenFromAfarAndAChosenSkyIsMarked()
    {
        maker.Use(EditMode.logic);
        Hand.Click("Land");
        Hand.Slide("Size", 4);
        Assert.Equal(40, Editor.enviromentTerrainHeight.Value);
        Assert.Equal(new Vector3(-400, 400, 0), Editor.cam.Node.Position);
        Vector3 terrain = Editor.terrainMeshFilter.Node.Position;
        Assert.Equal(0, Editor.cam.Node.Forward.AngleTo(terrain - Editor.cam.Node.Position), tolerance: 0.1f);
        Assert.Equal(0.0001f, maker.Peer.Scene.Atmosphere.FogDensity);

        Hand.Click("Weather");
        Hand.Click("Rain");
        Assert.All(Editor.weatherListButton, button => Assert.Equal(
            button.Node.Name == nameof(GameManager.WeatherCondition.afternoonRain) ? Color.Grey.WithAlpha(0.5f) : Color.Black.WithAlpha(0.3f),
            button.NormalColor));
    }

    [Fact]
    public void ChoosingAModeAgainLeavesItAndMarkersOfWhatIsBehindWaitOffTheLeftEdge()
    {
        Hand.Click("Mode_sculpt");
        maker.Peer.Step();
        // The chosen mode's button stays white and the others go grey; with no mode chosen they
        // are white again.
        Assert.Equal([Color.White, Color.Grey, Color.Grey], Editor.editModeButtons.Select(button => button.NormalColor));
        Assert.Equal((0.0001f, false, false), (Fog(), Editor.noHudButton.Node.Active, Editor.joystickObject.Node.Active));

        Hand.Click("Mode_sculpt");
        maker.Peer.Step();
        Assert.All(Editor.editModeButtons, button => Assert.Equal(Color.White, button.NormalColor));
        Assert.Equal((EditMode.none, Editor.sceneFog, true, true),
            (Editor.editMode, Fog(), Editor.noHudButton.Node.Active, Editor.joystickObject.Node.Active));

        maker.Use(EditMode.logic);
        maker.Peer.Input.Press(Key.MouseRight);
        maker.Peer.Step();
        // Turns the flags behind the camera, where a perspective projection would mirror them onto
        // the screen. Their markers must wait at x -500 instead, at a height that is still on the
        // display.
        maker.Peer.Input.MoveMouse(new Vector2(900, 0));
        maker.Player.Hold(0.1f, Key.MouseRight);
        Assert.All(Editor.flagsUI, marker =>
        {
            Assert.Equal(-500, marker._rect.AnchoredPosition.X);
            Assert.InRange(marker._rect.AnchoredPosition.Y, 0, maker.Peer.Runtime.Display.Height);
        });

        float Fog() => maker.Peer.Scene.Atmosphere.FogDensity;
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(6, 50)]
    public void TheStickSlidesTheSelectionOverTheGroundFasterAtAHigherPrecision(int clicks, float metresPerSecond)
    {
        maker.FlyIn();
        SceneObject house = maker.Place("House_A");
        maker.Select(house);
        for (int i = 0; i < clicks; i++)
            Hand.Click("Precision");
        Vector3 start = house.Position;

        Vector3 eye = Editor.cam.Node.Position;
        maker.Player.Hold(1, Key.W);
        Assert.Equal(metresPerSecond, Vector3.Distance(start, house.Position), tolerance: metresPerSecond * 0.05f);
        Assert.Equal(start.Y, house.Position.Y);

        // The camera stays, but its speed follows the stick: up for a second, and down for the frame after it.
        Assert.Equal(eye, Editor.cam.Node.Position);
        // From 0.25, the second of stick adds 0.5 and the one frame without it takes 0.2, which
        // leaves 0.55.
        Assert.Equal(0.75f - 0.2f, Editor.speedOverTime, tolerance: 0.02f);
    }

    [Fact]
    public void OnlyTheLastFifteenEditsAreKept()
    {
        for (int i = 0; i < 17; i++)
            maker.Place("Well");
        // The loop ends when no step is left: of 17 wells, the 15 steps kept take back the newest,
        // and the first two stay.
        while (Editor.undoButton.Interactable)
            Hand.Click("Undo");

        Assert.Equal(["Well_1", "Well_2"], Editor.logicSpawnedObjects.Select(well => well.Name));
    }

    [Fact]
    public void AStrokeMayEndOnAControlButNotBeginOnOne()
    {
        maker.Use(EditMode.sculpt);
        object untouched = State();
        float island = maker.GroundAt(0, 0);
        // Four pixels outside the button's corner is still the panel but not that button, so the
        // drag begins on a control without pressing it.
        Vector2 panel = Hand.Find("Brush mode").Get<UiRect>().ScreenRect.Min - new Vector2(4);

        Hand.Drag(panel, maker.Middle);
        Assert.Equal(untouched, State());

        Hand.Drag(maker.Middle, panel);
        // The whole stroke is one step to undo, however many frames it took.
        Assert.Single(Editor.undoList);
        Assert.True(maker.GroundAt(0, 0) > island + 2);
        Assert.Equal(Editor.Terrain.HeightAt(Vector3.Zero, Editor.Placement), maker.GroundAt(0, 0), tolerance: 0.01f);
    }

    [Fact]
    public void TheDpadStepsOnceAndThenRepeats()
    {
        maker.FlyIn();
        SceneObject house = maker.Place("House_A");
        maker.Select(house);
        Hand.Click("Reset");
        float start = house.Position.X;

        Hand.Touch("X+", finger: 1);
        // This is shorter than the delay before the button repeats, so a single step of 0.1 may
        // have come.
        maker.Battle.Run(0.2f);
        Assert.Equal(start + 0.1f, house.Position.X, tolerance: 0.001f);

        // The read-out follows the object while the stick slides it between steps.
        maker.Player.Hold(0.05f, Key.W, Key.D);
        float slid = house.Position.X - (start + 0.1f);
        Assert.True(Math.Abs(slid) > 0.05f);
        Assert.Equal(house.Position.X.ToText("0.0") + "\nx", Editor.dpadStatus.Text);
        maker.Battle.Run(0.45f);
        maker.Peer.Input.LiftFinger(1);
        maker.Battle.Run(1);
        // 2.1 metres are 21 steps: the first and about twenty repeats in some 0.7 seconds of
        // holding. The tolerance allows one step more or less, and the second after the finger is
        // lifted must add none.
        Assert.Equal(start + slid + 2.1f, house.Position.X, tolerance: 0.15f);

        // A click that is over within one frame.
        start = house.Position.X;
        // Press and release come without a step between them, so the button is up again when the
        // frame reads it; the click must still count, and just once.
        maker.Peer.Input.Press(Key.MouseLeft);
        maker.Peer.Input.Release(Key.MouseLeft);
        maker.Battle.Run(1);
        Assert.Equal(start + 0.1f, house.Position.X, tolerance: 0.001f);
    }

    [Fact]
    public void EveryObjectOfTheCatalogueCanBePicked()
    {
        maker.FlyIn();
        foreach (MapObject kind in Catalogue.All)
        {
            SceneObject placed = maker.Place(kind.Name);
            Assert.True(placed.GetAllBelow<Collider>().Any(solid => solid.Role != ColliderRole.ContactOnly), kind.Name);
            // Clears the spot, or the next kind would be placed where this one stands.
            Hand.Click("Undo");
        }

        SceneObject oak = maker.Place("Tree_A");
        maker.DoubleClick(Editor.cam.WorldToScreen(oak.Position + new Vector3(0, 7, 2)).XY);
        Assert.Same(oak, Editor.selectedObject);
    }

    [Fact]
    public void AForestReplacesTheLastOneAndClearingTakesTheOaksPlacedByHandToo()
    {
        maker.Use(EditMode.paint);
        Hand.Slide("Strength", 1);
        maker.Stroke(EditMode.paint);
        SceneObject oak = maker.Place("Tree_A"), poplar = maker.Place("Tree_B");

        maker.PlantForest(density: 10);
        // Index 2 is the first planted tree, after the oak and the poplar placed by hand.
        SceneObject first = Editor.logicSpawnedObjects[2];
        maker.PlantForest(density: 9);
        // Replanting takes away the earlier forest but not the oak placed by hand; Clear forest
        // below takes that oak as well and leaves the poplar.
        Assert.Equal((false, true), (first.Exists(), oak.Exists()));
        Assert.DoesNotContain(first, Editor.logicSpawnedObjects);

        Hand.Click("Land");
        Hand.Click("Clear forest");
        Assert.Equal([poplar], Editor.logicSpawnedObjects);
    }

    [Fact]
    public void TheCameraStaysStillWhileABrushIsInHand()
    {
        maker.Use(EditMode.sculpt);
        (Vector3 position, Vector3 angles) = (Editor.cam.Node.Position, Editor.cam.Node.Euler);
        maker.Player.Hold(0.5f, Key.W, Key.D);
        maker.Peer.Input.Press(Key.MouseRight);
        maker.Peer.Step();
        maker.Peer.Input.MoveMouse(new Vector2(200, 50));
        maker.Player.Hold(0.1f, Key.MouseRight);

        Assert.Equal((position, angles), (Editor.cam.Node.Position, Editor.cam.Node.Euler));
        Assert.False(maker.Peer.Input.IsPointerCaptured);
        Assert.True(Hand.Eye.Sees("To fly on, click the tool's button again"));
    }

    [Theory]
    [InlineData(20, 30.5f)]
    [InlineData(144, 216.5f)]
    public void FlyingStepsTheSpeedEachFrameSoAFasterFrameRateFliesFarther(int rate, float metres)
    {
        maker.Battle.Run(1);
        Vector3 start = Editor.cam.Node.Position;
        maker.Peer.Input.Press(Key.W);
        // The speed grows before each move, so frame k covers 0.25 + 0.5 * k / rate metres. At 20
        // frames a second, 40 frames give 10 + 20.5 = 30.5; at 144, 288 frames give 72 + 144.5 =
        // 216.5.
        for (int frame = 0; frame < 2 * rate; frame++)
            maker.Peer.Step(1f / rate);

        // From 0.25 m a frame, and 0.5 m a frame faster each second.
        Assert.Equal(metres, Vector3.Distance(start, Editor.cam.Node.Position), tolerance: 1);
        Assert.Equal(1.25f, Editor.speedOverTime, tolerance: 0.01f);
    }

    [Fact]
    public void TheEditorOpensWithTheMapPanelClosedAndOnAPhoneAFingerOnTheRightTurnsTheViewOverAControlToo()
    {
        using var phone = new MapMaker(DeviceProfile.Phone);
        Assert.False(phone.Editor.exitPanel.Active);
        Input input = phone.Peer.Input;
        float yaw = phone.Editor.cam.Node.Euler.Y;
        Vector2 undo = phone.Editor.undoButton.Node.Get<UiRect>().ScreenRect.Center;
        // The finger has to land on a control in the right half, or the drag would prove nothing
        // about controls.
        Assert.True(undo.X > phone.Middle.X && phone.Peer.Runtime.Ui.ObjectAt(undo) is not null);

        input.PutFinger(1, undo);
        phone.Peer.Step();
        input.PutFinger(1, undo + new Vector2(100, 0));
        phone.Peer.Step();
        input.LiftFinger(1);
        phone.Peer.Step();

        // The finger's 100 pixels turn the view by a fifth of a degree each.
        Assert.Equal(yaw + 20, phone.Editor.cam.Node.Euler.Y, tolerance: 0.1f);
    }

    [Fact]
    public void TheMouseLooksOnlyWhileItsRightButtonIsHeldAndAFingerOnlyOnTheRight()
    {
        Input input = maker.Peer.Input;
        // These 300 pixels come before the button is held and must not turn the view.
        input.MoveMouse(new Vector2(300, 0));
        input.Press(Key.MouseRight);
        maker.Peer.Step();
        input.MoveMouse(new Vector2(50, 0));
        maker.Player.Hold(0.1f, Key.MouseRight);
        Assert.Equal((100, false), (Editor.cam.Node.Euler.Y.Rounded(), input.IsPointerCaptured));

        // The drag that begins at 400 is on the left and adds nothing; the one at 900 turns the
        // view 20 degrees, from 100 to 120.
        foreach (float x in (float[])[400, 900])
        {
            input.PutFinger(1, new Vector2(x, 400));
            maker.Peer.Step();
            input.PutFinger(1, new Vector2(x + 100, 400));
            maker.Peer.Step();
            input.LiftFinger(1);
            maker.Peer.Step();
        }

        Assert.Equal(120, Editor.cam.Node.Euler.Y.Rounded());
    }

    /// <summary>
    /// HashCode.Combine is seeded anew in each process, so these values can be compared within a
    /// run but not stored as expected results.
    /// </summary>
    private static int Hash(Texture image) => image.Pixels.Aggregate(0, HashCode.Combine);

    /// <summary>
    /// A tuple boxed as an object still compares part by part, which the undo checks rely on. The
    /// images and the grass go in as hashes, so a failure tells that they changed but not where.
    /// </summary>
    private object State() => (
        Editor.Document.ToText(),
        Hash(Editor.terrainHeightMap),
        Hash(Editor.terrainColorMap),
        Editor.meadow.grassPoints.Aggregate(0, HashCode.Combine),
        maker.GroundAt(1, 1));
}
