/*
 * Plays two long stories in the map editor through mouse, keys and fingers. In the first, a map is
 * built and saved, a match is started on it, and a second player joins and finds the same ground,
 * objects, weather and markers. The second uses the phone profile and measures what taps and the
 * stick do to ground, camera and house. Both run as one sequence, where each step acts on the
 * mode, selection or scene left by the one before, so steps cannot be reordered freely.
 */
using static Vornhald.Game.VornEditor;

namespace Vornhald.Game.Tests;

public class EditorStory
{
    [Fact]
    public void ANewcomerMakesAMapAndAFriendStandsOnItsHillBesideItsHouse()
    {
        using var maker = new MapMaker();
        (Hand hand, VornEditor editor) = (maker.Hand, maker.Editor);
        maker.Create("Hill");
        // Read before the first stroke, this is the untouched height against which the hill and
        // the friend's spawn are measured.
        float island = maker.GroundAt(0, 0);

        maker.Stroke(EditMode.sculpt);
        maker.Use(EditMode.paint);
        hand.Slide("Strength", 1);
        hand.Drag(maker.Middle + new Vector2(-40, -130), maker.Middle + new Vector2(40, -130));
        maker.FlyIn();

        SceneObject house = maker.Place("House_A");
        maker.Select(house);
        hand.Click("Copy");
        maker.Player.Hold(1.2f, Key.D);
        hand.Click("Turn");
        hand.Click("Transform mode");
        hand.Click("Y+");
        hand.Click("Done");
        // The list is in order of placing, so index 1 is the copy. The turn and the stretch before
        // this went to the original, which is what the friend finds at index 0.
        maker.Select(editor.logicSpawnedObjects[1]);
        hand.Click("Delete");
        maker.Place("Church");
        hand.Click("Undo");

        maker.PlantForest(density: 6);
        hand.Click("Weather");
        hand.Click("Sunrise");
        hand.Click("Close");
        Assert.InRange(editor.logicSpawnedObjects.Count, 3, 60);

        hand.Click("Land");
        hand.Slide("Size", 3);
        hand.Click("Close");
        foreach (string marker in (string[])["flags_Butt_A", "Zone_Red"])
        {
            // With a marker selected, W moves it. The match's first spawn point and first flag
            // show the result at the end.
            hand.Click(marker);
            maker.Player.Hold(1, Key.W);
        }

        maker.Do("Save", "Hill");
        MapDocument made = editor.Document;
        // Taken while the editor's scene is still loaded, because the house and this ground are
        // gone after "Leave editor".
        Vector3 besideHouse = house.Position + new Vector3(0, 0, 10);
        float hill = maker.GroundAt(besideHouse.X, besideHouse.Z);
        Assert.True(hill > island + 4, $"The hill is {hill - island} m high.");

        hand.Click("Maps");
        hand.Click("Leave editor");
        maker.Battle.Lan.RunUntil(() => maker.Player.IsInMenu);
        maker.Battle.Run(1);
        hand.Click("Play");
        maker.Battle.Run(1);
        for (int i = 0; i < 3 && !hand.Eye.Texts().Contains("Hill"); i++)
            hand.Click("Next map");
        hand.Click(maker.Peer.Scene.Find("Mode")!.Find("More")!);
        Assert.Equal((int)GameManager.MatchType.conquest, maker.Player.Preferences.GetInt(PreferenceKeys.MatchType));
        hand.Click("Start match");
        maker.Battle.Lan.RunUntil(() => maker.Player.HasJoined);

        Player friend = maker.Battle.Join();
        friend.Deploy();
        Assert.InRange(friend.Soldier.Node.Position.Y, 2, island);
        friend.StandAt(besideHouse.X, besideHouse.Z);

        GameManager match = friend.Match;
        // Looks at the friend's copy on the map maker's own peer, so the host's terrain and the
        // position sent over the network must agree.
        Assert.Equal(hill, maker.Player.CopyOf(friend).Node.Position.Y, tolerance: 0.4f);
        Assert.Equal(made.Objects.Select(each => each.Name), match.MapObjects.logicSpawnedObjects.Select(each => each.Name));
        SceneObject theirs = match.MapObjects.logicSpawnedObjects[0];
        // The friend stands 10 away on the flat. The distance also includes height, so a
        // difference of about 8.3 would already give 13.
        Assert.InRange(Vector3.Distance(friend.Soldier.Node.Position, theirs.Position), 9, 13);
        // One "Turn" shows as 315, an eighth of a circle short of 360, and one "Y+" as 1.1 in
        // height alone.
        Assert.Equal(("House_A_1", 315, new Vector3(1, 1.1f, 1)), (theirs.Name, theirs.Euler.Y.Rounded(), theirs.LocalScale));
        Assert.Equal(GameManager.WeatherCondition.sunrisePartlyCloudy, match.weatherCondition);
        Assert.Equal((10, 55), (match.spawnPoints[0].Position.X.Rounded(), match.flags[0].flagTransform.Position.X.Rounded()));
    }

    [Fact]
    public void FingersSculptFlyAndSlideAHouse()
    {
        using var maker = new MapMaker(DeviceProfile.Phone);
        (Hand hand, VornEditor editor) = (maker.Hand, maker.Editor);
        maker.Create("Hill");
        float island = maker.GroundAt(0, 0);

        hand.Tap("Sculpt");
        TapGround(maker.Middle);
        Assert.Equal(island + 4.3f, maker.GroundAt(0, 0), tolerance: 0.5f);

        hand.Tap("Objects");
        // Nothing is selected yet, so the stick flies the camera. After the two taps below it
        // slides the house instead, and the camera must stay where it was.
        PushStick(seconds: 4.75f);
        Array.ForEach(["Add object", "House_A"], hand.Tap);
        SceneObject house = editor.logicSpawnedObjects.Single();
        Assert.InRange(house.Position.Y, island, island + 5);

        (Vector3 placed, Vector3 eye) = (house.Position, editor.cam.Node.Position);
        TapGround(maker.Middle);
        TapGround(maker.Middle);
        PushStick(seconds: 1);
        Assert.Equal(placed.X + 10, house.Position.X, tolerance: 0.5f);
        Assert.Equal(eye, editor.cam.Node.Position);

        void TapGround(Vector2 pixel) => Press(pixel, pixel, Peer.FrameTime);

        void PushStick(float seconds)
        {
            Vector2 middle = hand.Find("Joystick").Get<Joystick>().Base.ScreenRect.Center;
            Press(middle, middle + new Vector2(0, 100), seconds);
        }

        void Press(Vector2 from, Vector2 to, float seconds)
        {
            // The finger rests for one frame at the start so that a drag begins there. The short
            // run after lifting lets the release register, yet keeps two presses close enough to
            // select like a double click.
            maker.Peer.Input.PutFinger(1, from);
            maker.Peer.Step();
            maker.Peer.Input.PutFinger(1, to);
            maker.Peer.Run(seconds);
            maker.Peer.Input.LiftFinger(1);
            maker.Peer.Run(0.04f);
        }
    }
}
