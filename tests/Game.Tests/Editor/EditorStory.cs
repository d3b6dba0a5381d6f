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
            hand.Click(marker);
            maker.Player.Hold(1, Key.W);
        }

        maker.Do("Save", "Hill");
        MapDocument made = editor.Document;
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
        maker.Player.Preferences.Set(PreferenceKeys.MatchType, (int)GameManager.MatchType.conquest);
        hand.Click("Start match");
        maker.Battle.Lan.RunUntil(() => maker.Player.HasJoined);

        Player friend = maker.Battle.Join();
        friend.Deploy();
        Assert.InRange(friend.Soldier.Node.Position.Y, 2, island);
        friend.StandAt(besideHouse.X, besideHouse.Z);

        GameManager match = friend.Match;
        Assert.Equal(hill, maker.Player.CopyOf(friend).Node.Position.Y, tolerance: 0.4f);
        Assert.Equal(made.Objects.Select(each => each.Name), match.MapObjects.logicSpawnedObjects.Select(each => each.Name));
        SceneObject theirs = match.MapObjects.logicSpawnedObjects[0];
        Assert.InRange(Vector3.Distance(friend.Soldier.Node.Position, theirs.Position), 9, 13);
        Assert.Equal(("House_A_1", 315, new Vector3(1, 1.1f, 1)), (theirs.Name, theirs.Euler.Y.Rounded(), theirs.LocalScale));
        Assert.Equal(GameManager.WeatherCondition.sunrisePartlyCloudy, match.weatherCondition);
        Assert.Equal((10, 55), (match.spawnPoints[0].Position.X.Rounded(), match.flags[0].flagTransform.Position.X.Rounded()));
    }
}
