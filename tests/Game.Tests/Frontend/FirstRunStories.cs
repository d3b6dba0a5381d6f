/*
 * Tests what a player meets on the way into the game: the gate with its terms, the main menu and
 * its pages, stored preferences, error messages and the scene behind the menu. Most tests call
 * Launch with preferences already stored, act through clicks and keys, then read the menu's state
 * and the store. Reload stands for a further start on the same data, and shows what lasts from one
 * start to the next. The gate's timing is tested on a bare peer, stepped frame by frame, because
 * frames have to be counted there.
 */
using static Vornhald.Game.PreferenceKeys;

namespace Vornhald.Game.Tests;

public class FirstRunStories : MenuStory
{
    [Fact]
    public void ANewcomerAcceptsTheTermsAndIsAmongBotsOnNormandyInThreeClicks()
    {
        Launch();
        Reload(SceneNames.LaunchGate);
        CheckLayout();
        Click("Privacy policy");
        // Reading the policy for five seconds must not let the player through without accepting.
        Battle.Run(5);
        Assert.Equal([Site.Address + "/policy"], Opened);
        Assert.False(Me.IsInMenu);

        Click("Accept");
        Battle.Lan.RunUntil(() => Me.IsInMenu, timeout: 3.5f);
        Battle.Run(0.3f);
        Click("Play", "Start match");
        Battle.Lan.RunUntil(() => Me.HasJoined);
        Me.Deploy();

        Assert.Equal(("Normandy", 1), (Me.Match.customMapName, Me.Runtime.Time.Scale));
        // The bots arrive over time, so the test waits up to a minute for 31 of them, which with
        // the player makes 32.
        Battle.Lan.RunUntil(() => Me.Peer.Scene.FindAll<NpcControl>().Count() == 31, timeout: 60);
    }

    [Theory]
    [InlineData(DeviceProfile.Desktop, "false")]
    [InlineData(DeviceProfile.DedicatedServer, null)]
    public void OnceTheTermsAreAcceptedTheGateWaitsASecondAndAHundredFramesWithoutAskingAgain(DeviceProfile profile, string? stored)
    {
        Peer peer = Battle.Lan.Add(profile);
        if (stored is not null)
            peer.Preferences.Set(AcceptTerms, stored);
        GameContent.Install(peer.Runtime);
        peer.Runtime.Scenes.Load(SceneNames.LaunchGate);
        Battle.Lan.Step();
        BeforeMenu gate = peer.Scene.Find<BeforeMenu>()!;
        Clock clock = peer.Runtime.Time;
        double waitEnds = clock.Now + 1;

        // The menu is ready at once here, so after the second the counter climbs from 0, one step a frame.
        int framesAfterTheSecond = 0;
        // A frame counts only once the clock has passed the second. The panel is checked before
        // each step, so even a single frame of it fails the test.
        for (bool asked = false; peer.Scene.Name == SceneNames.LaunchGate; framesAfterTheSecond += clock.Now > waitEnds ? 1 : 0)
        {
            Assert.False(asked |= gate.acceptTerm.Active);
            Battle.Lan.Step();
        }

        // The counter needs a hundred frames. The two to spare cover the edge of the second and
        // the change of scene.
        Assert.InRange(framesAfterTheSecond, 100, 102);
        Assert.Equal(stored ?? "true", peer.Preferences.GetString(AcceptTerms));
    }

    [Fact]
    public void TheEditorLeadsBackThroughTheGateWithoutTheTermsBeingAskedAgain()
    {
        Launch((AcceptTerms, "false"));
        Click("Map editor");
        Assert.Equal(SceneNames.Editor, Me.Peer.Scene.Name);

        Reload(SceneNames.LaunchGate);
        Battle.Lan.RunUntil(() => Me.IsInMenu, timeout: 3.5f);
    }

    /// <summary>
    /// Each case lists the clicks that lead from the main page to the page under test.
    /// </summary>
    [Theory]
    [InlineData("Play")]
    [InlineData("Multiplayer")]
    [InlineData("Multiplayer", "Join by address")]
    [InlineData("Loadouts", "Primary")]
    [InlineData("Loadouts", "scout", "Magnification")]
    [InlineData("Loadouts", "Optics")]
    [InlineData("Community maps")]
    [InlineData("Settings")]
    [InlineData("Settings", "Graphics")]
    [InlineData("Settings", "Sound & HUD")]
    [InlineData("Settings", "Touch layout")]
    [InlineData("About")]
    public void EveryPageFitsEveryWindowAndCanBeLeft(params string[] way)
    {
        Launch();
        CheckLayout();
        Click(way);
        Assert.NotEqual(MenuPages.Main, Menu.currentMenu);
        CheckLayout();

        int page = Menu.currentMenu;
        Click("Back");
        // "Back" may lead to a parent page, so only a change is required. Escape, tried after
        // opening the same page directly, must go straight to the main page.
        Assert.NotEqual(page, Menu.currentMenu);
        Menu.SwitchMenu(page);
        Hand.Press(Key.Escape);
        Assert.Equal(MenuPages.Main, Menu.currentMenu);
    }

    [Fact]
    public void APageOnItsWayOutTakesThePointerUntilItHasFaded()
    {
        Launch();
        UiGroup main = Menu.menus[MenuPages.Main];
        Hand.Click("Settings");
        Battle.Lan.Step();
        // One frame after the click the page is still fading, and until it is gone it keeps the
        // pointer from what lies behind it.
        Assert.True(main is { Alpha: > 0 and < 1, Interactable: true, BlocksPointer: true, Node.Active: true });

        Battle.Run(0.2f);
        Assert.True(main is { Alpha: 0, Interactable: false, BlocksPointer: false, Node.Active: false });
    }

    [Fact]
    public void EscapeLeavesATextFieldForTheMainPageWhileXAndZAreOnlyTyped()
    {
        Launch((Username, "Tommy"), ("PrimaryWeapon", 1));
        Click("Multiplayer", "Join by address", "Address");
        Hand.Type("xz");
        Hand.Press(Key.Escape);
        Assert.Equal(MenuPages.Main, Menu.currentMenu);
        // The name and the weapon were stored before the start, and typing the two letters must
        // leave both alone.
        Assert.Equal(("Tommy", true), (Stored.GetString(Username), Stored.Has("PrimaryWeapon")));
    }

    [Fact]
    public void AStartCutShortIsMadeGoodButADeletedMapStaysDeleted()
    {
        Launch();
        DataFolder data = Me.Runtime.Data;
        // Imitates a first start that was interrupted: the maps lie under the draft name, and
        // Normandy lacks its text file.
        Directory.Move(MapFolder.Root(data), data.PathOf("editor.draft"));
        File.Delete(data.PathOf("editor.draft", "Normandy", "Map.txt"));

        Reload();
        MapFolder normandy = Assert.Single(MapFolder.List(data));
        Assert.NotNull(normandy.Read());

        // A map the player deleted must not be taken for one that was never put there, so the next
        // start may not seed it again.
        MapSwap.Delete(data, normandy);
        Reload();
        Click("Play");
        Assert.True(Eye.Sees("Map Not Found"));
        Assert.False(Stored.Has(MatchMap));
    }

    [Fact]
    public void NoStoredValueStopsTheMenu()
    {
        // Each value is malformed, out of range or of the wrong kind, or is a loadout or layout
        // text to be read beside such values. The menu must still start with all of them at once.
        Launch(
            (IpAddress, "somewhere:port"), (Username, "/"), (MyClass, "cook"), (MatchMap, "../.."), (PreferenceKeys.MatchType, 7),
            (MaxNpc, -900), (GraphicsSlider, 99), (ResSlider, -3), (FrameRate, "fast"), (GameVolume, 1e30f), (HUDOpacity, -4f),
            (Classes.Assault, "primary(77)sidearm(0)"), (Classes.Scout, "nonsense"), (Classes.Support, "primary(2)sidearm(0)"),
            (Classes.Medic, "primary(1)sidearm(0)magnification(much)"), (CustomHUDData, "Aim:-60, 200, 0\nShoot:1, 2\nShoot:1, 2, 0"));

        Assert.True(Me.Peer.Logged("refused the address somewhere:port"));
        // The unusable name is removed from the store, while the unknown class is replaced by
        // Assault.
        Assert.Equal((false, Classes.Assault), (Stored.Has(Username), Stored.GetString(MyClass)));
        Assert.Equal(ClassLoadout.DefaultOf(Classes.Support).Text, Stored.GetString(Classes.Support));
        // These three texts stay in the store exactly as they were, so the menu copes with a bad
        // loadout without writing over it.
        Assert.Equal(
            ["primary(77)sidearm(0)", "nonsense", "primary(1)sidearm(0)magnification(much)"],
            [Stored.GetString(Classes.Assault), Stored.GetString(Classes.Scout), Stored.GetString(Classes.Medic)]);

        Click("Settings", "Touch layout", "Load");
        Assert.Equal(new Vector3(-60, 200, 0), Hand.Find("Aim").LocalPosition);
        // The first "Shoot" line has two numbers and cannot be used. The complete one after it is
        // not applied either, while "Aim", which stands before the bad line, is.
        Assert.NotEqual(new Vector3(1, 2, 0), Hand.Find("Shoot").LocalPosition);
    }

    [Fact]
    public void AFirstStartSeedsNormandyAndStoresTheScreenAndTheLoadoutsAgainAfterAnErase()
    {
        Launch();
        string[] files = ["HeightMap.jpg", "ColorMap.jpg", "Map.txt", "Thumbnail.jpg"];
        // Both sides are sorted, because GetFiles promises no order.
        Assert.Equal(files.Order(), Directory.GetFiles(Me.Runtime.Data.PathOf("editor", "Normandy")).Select(Path.GetFileName).Order());
        // The first pass checks the first start, the second the start after an erase. The erase
        // and reload that end the second pass are not checked.
        for (int start = 0; start < 2; start++)
        {
            Assert.Equal((Me.Runtime.Display.Width, Me.Runtime.Display.Height), (Stored.GetInt(DeviceResW), Stored.GetInt(DeviceResH)));
            Assert.All(Classes.All, name => Assert.Equal(ClassLoadout.DefaultOf(name).Text, Stored.GetString(name)));
            Menu.DeleteAllData();
            Reload();
        }
    }

    [Fact]
    public void OnlyTheMissingLoadoutsAreWritten()
    {
        Launch((Classes.Scout, "primary(1)sidearm(0)"));

        // The loadout stored beforehand comes through as it was, while the three absent ones are
        // filled with their defaults.
        Assert.Equal("primary(1)sidearm(0)", Stored.GetString(Classes.Scout));
        Assert.All([Classes.Assault, Classes.Medic, Classes.Support], name =>
            Assert.Equal(ClassLoadout.DefaultOf(name).Text, Stored.GetString(name)));
    }

    [Fact]
    public void AnErrorOfAnyLengthFitsItsPanelAndCanBeClosed()
    {
        string words = string.Concat(Enumerable.Repeat("Lost connection\n", 100));
        Launch((ErrorTitle, words), (ErrorReason, words));
        CheckLayout();
        Click("OK");
        // Closing the panel also removes the stored title, so the same error does not come back at
        // the next start.
        Assert.False(Menu.errorPanel.Active || Stored.Has(ErrorTitle));
    }

    [Theory]
    [InlineData("W")]
    [InlineData("\uFF37")]
    public void AnErrorOfWideLettersKeepsItsPanelAndItsButtonOnTheScreen(string letter)
    {
        string words = string.Concat(Enumerable.Repeat(letter, 1620));
        Launch((ErrorTitle, words), (ErrorReason, words));
        foreach ((int width, int height) in new[] { (1280, 720), (1024, 576), (640, 480) })
        {
            Me.Runtime.Display.Resize(width, height);
            // One frame lets the layout follow the new size before the rectangles are read.
            Battle.Lan.Step();
            Rect screen = new(0, 0, width, height), card = Menu.errorPanel.Children[0].Get<UiRect>().ScreenRect;
            Rect ok = Menu.errorButton.Node.Get<UiRect>().ScreenRect;
            // An intersection equal to the card itself means that no part of the card lies off the
            // screen. The button is tested against the card in the same way, and must also keep a
            // usable height.
            Assert.True(screen.Intersect(card) == card, $"{card} at {width} x {height}");
            Assert.True(card.Intersect(ok) == ok && ok.Height > 20, $"{ok} at {width} x {height}");
        }

        Click("OK");
        Assert.False(Menu.errorPanel.Active || Stored.Has(ErrorTitle));
    }

    [Fact]
    public void ABanLocksTheOnlinePagesUntilAllDataIsErased()
    {
        Launch((ErrorTitle, "You've been banned!"), (ErrorReason, "Reason: cheating."), (IpAddress, "localhost:7000"));
        Assert.True(Eye.Sees("Reason: cheating."));
        CheckLayout();
        Click("OK");
        // Closing the message clears the title and the stored address, but the ban itself remains,
        // as the reload shows.
        Assert.Equal((false, false), (Stored.Has(ErrorTitle), Stored.Has(IpAddress)));

        Reload();
        Assert.True(Eye.Sees("banned for cheating"));
        Assert.False(Hand.Find("Multiplayer").Get<Button>().Interactable);
        CheckLayout();

        // Switches the controls on by force, to show that changing a setting and going back locks
        // them again.
        Menu.onlinePanelButton.Interactable = Menu.ipInput.Interactable = true;
        Click("Settings", "Graphics", "Motion blur", "Back");
        Assert.Equal((false, false), (Menu.onlinePanelButton.Interactable, Menu.ipInput.Interactable));

        // "Accept" is needed because erasing the data also brings the terms back. Only then are
        // the online pages open again.
        Click("About", "Erase my data", "Yes", "Accept");
        WaitToSee("Find a server");
    }

    [Fact]
    public void NightTurnsToDawnAndBackUnderFire()
    {
        Launch();
        Battle.Lan.RunUntil(() => Me.Peer.Scene.Find("CutScene_Bullet") is { Active: true }, timeout: 2);

        SceneObject fighter = Me.Peer.Scene.Find("Fighter")!;
        Vector3 circuitStart = fighter.Position;
        // The straight distance is greatest half a round from the start, so a fighter that stood
        // still or had gone full circle would fail.
        Pass(50);
        Assert.True(Vector3.Distance(circuitStart, fighter.Position) > 47, "Half a round takes the fighter across its circuit.");
        Pass(62);
        // After 112 seconds in all it is still night, with thick fog and no flare. Ten seconds
        // later the fog is thin and the main light is up.
        Assert.Equal((0.04f, Vector3.Zero), (Me.Peer.Scene.Atmosphere.FogDensity, Menu.lensflare.LocalScale));
        Pass(10);
        Assert.Equal((0.01f, 2), (Me.Peer.Scene.Atmosphere.FogDensity, Menu.mainLight.Intensity));
        Assert.InRange(Menu.lensflare.LocalScale.X, 5, 5.5f);
        // Brings the total to 235 seconds, by which time the back light of the night is on again.
        Pass(113);
        Assert.True(Menu.backLight.Enabled && Menu.musicSource.IsPlaying);

        void Pass(int seconds)
        {
            // Steps only this peer, in quarter seconds: Pass(50) takes 200 frames, and the whole
            // test 940, where ordinary frames would need many more.
            for (int frame = 0; frame < seconds * 4; frame++)
                Me.Peer.Step(0.25f);
        }
    }
}
