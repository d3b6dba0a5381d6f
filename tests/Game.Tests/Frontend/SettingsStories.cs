/*
 * Changes settings, match options, loadouts and the touch layout through the menu's own controls,
 * and checks that they are stored, survive a reload and reach the match. Stories start from stored
 * values given to Launch, which wipes the other preferences first. Reload builds the menu again
 * from what is stored, and "Start match" carries the same values on to the soldier or the match. A
 * value is therefore often checked twice, once in the menu and once in play.
 */
using static Vornhald.Game.PreferenceKeys;

namespace Vornhald.Game.Tests;

public class SettingsStories : MenuStory
{
    [Fact]
    public void SettingsTakeEffectAtOnceAndLastIntoTheMatch()
    {
        Launch();
        // The slash is dropped: the soldier's name is checked as "Zox" below.
        Hand.Fill("Name", "Zo/x");
        Click("Settings", "Automatic sprint", "Manual bolt action", "Static joystick");
        Hand.Slide("Aiming", 80);
        // Slid to 80, aiming is held at 50.
        Assert.Equal(50, Stored.GetFloat(ADSSensitivity));
        Hand.Slide("Aiming", 30);
        Hand.Slide("Looking", 10);
        // Looking was slid to 10 but is stored as 30, the value that aiming has just been given:
        // it may not sink below it.
        Assert.Equal(30, Stored.GetFloat(LookSensitivity));

        Click("Graphics", "Motion blur", "Lens aberration", "Head bob");
        Hand.Slide("Quality", 3);
        Hand.Slide("Resolution", 2);
        Hand.Slide("Frame rate", 2);
        Hand.Slide("Field of view", 75);
        Click("Sound & HUD", "Crosshair");
        Hand.Slide("Music", 50);
        Hand.Slide("Game", 1);
        Hand.Slide("HUD opacity", 40);
        Hand.Slide("Touch controls", 60);
        CheckApplied();

        (Me.Runtime.Display.RenderScale, Me.Runtime.Display.TargetFrameRate, Me.Runtime.Graphics.ShadowDistance) = (1, 1, 1);
        // The three values were just spoiled on purpose, so the second check passes only if
        // loading the menu applies the stored settings again.
        Reload();
        CheckApplied();

        // Turning real-time shadows off here is what brings the shadow distance from 90 to 0 in
        // the match.
        Click("Settings", "Graphics", "Real-time shadows", "Back", "Play", "Start match");
        Battle.Lan.RunUntil(() => Me.HasJoined);
        PlayerControl soldier = Me.Soldier;
        // Percentages become fractions: looking at 30 gives 0.3 and the HUD at 40 gives 0.4, while
        // the field of view stays 75 degrees.
        Assert.Equal(("Zox", false, 0.3f, 75, 0.4f),
            (soldier._playerID, soldier.autoSprint, soldier.camSensitivity, soldier.camFov, soldier.hudOpacity));
        Assert.Equal((false, false, false, 0.6f),
            (soldier.manualBoltAction, soldier.headBob, soldier.showCrosshair, soldier.hudControlsOpacity));
        Assert.False(Me.Peer.Scene.Find<Joystick>()!.IsFloating);
        Assert.Equal(0, Me.Runtime.Graphics.ShadowDistance);

        void CheckApplied()
        {
            Runtime runtime = Me.Runtime;
            // The sliders give steps, not values: step 2 is a scale of 0.7 for the resolution and
            // 30 for the frame rate.
            Assert.Equal((0.7f, 30, 90),
                (runtime.Display.RenderScale, runtime.Display.TargetFrameRate, runtime.Graphics.ShadowDistance));
            Assert.Equal([true, true, true], runtime.Single<ScreenEffects>().Features.Select(pass => pass.Active));
            // The level in decibels is 20 times the natural logarithm of the fraction: 50 gives 20
            // × ln 0.5 = -13.86, and 1 gives 20 × ln 0.01 = -92.1. The common logarithm here only
            // turns the gain back into decibels.
            Assert.Equal(-13.86f, 20 * MathF.Log10(runtime.Audio.Mixer.Find(MixerGroups.Music).Gain), 0.01f);
            Assert.Equal(-92.1f, 20 * MathF.Log10(runtime.Audio.Mixer.Find(MixerGroups.World).Gain), 0.01f);
            Assert.Equal((0.4f, 0.6f), (Menu.menuHudCanvas.Alpha, Menu.playerHudCanvas.Alpha));
        }
    }

    [Fact]
    public void AVolumeThatWasNeverSetLeavesTheMixerAsItIs()
    {
        Launch();
        // No volume is stored, so the reload must leave these levels alone and not put a default
        // in their place.
        Menu.gamelib.mixer.Set(MixerParameters.GameVolume, -20);
        Menu.gamelib.mixer.Set(MixerParameters.MusicVolume, -30);
        Reload();
        Mixer mixer = Me.Runtime.Audio.Mixer;
        Assert.Equal(-20, 20 * MathF.Log10(mixer.Find(MixerGroups.World).Gain), 0.01f);
        Assert.Equal(-30, 20 * MathF.Log10(mixer.Find(MixerGroups.Music).Gain), 0.01f);
    }

    [Fact]
    public void MatchOptionsWrapRoundAndAreWhatTheMatchPlaysBy()
    {
        Launch((TimeLimit, 50), (MaxScore, 100), (NPCDifficulty, 0), (MaxNpc, 40));
        // A stored 40 puts the slider on 2, and setting the slider up must not write that 2 back
        // over the 40.
        Assert.Equal((2, 40), (Menu.maxNpc.Value, Stored.GetInt(MaxNpc)));

        Click("Play");
        // The first four start at one end of their range and step over it: 50 minutes go on to 5,
        // a score of 100 back to 2000, and difficulty 0 back to 3, "VERY HARD".
        foreach ((string row, string button) in new[]
        {
            ("Mode", "Less"), ("Time limit", "More"), ("Score limit", "Less"), ("Difficulty", "Less"), ("Friendly fire", "More"),
            ("Destruction", "More"),
        })
        {
            // Rows share the names "Less" and "More", so the button is looked up inside its own
            // row.
            Hand.Click(Me.Peer.Scene.Find(row)!.Find(button)!);
        }

        Hand.Slide("Soldiers", 0);
        Assert.All(["CONQUEST", "5 MINUTES", "2000", "VERY HARD"], text => Assert.Contains(text, Eye.Texts()));

        Click("Start match");
        Battle.Lan.RunUntil(() => Me.HasJoined);
        GameManager match = Me.Match;
        Assert.Equal((true, 5, 2000, true, false),
            (match.IsConquest, match.MAX_TIME, match.MAX_SCORE, match.friendlyFire, match.mapDestruction));
        // The fallback of -1 shows that 0 soldiers was really stored and is not just missing.
        Assert.Equal((3, 0), (Stored.GetInt(NPCDifficulty), Stored.GetInt(MaxNpc, -1)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AfterARestartTheArrowsStartAgainAtTheFirstFolder(int shown)
    {
        // A copy of Normandy under another name gives the arrows a second map to go to.
        Launch();
        DataFolder data = Me.Runtime.Data;
        Directory.CreateDirectory(data.PathOf("editor", "Hill"));
        foreach (string file in Directory.GetFiles(data.PathOf("editor", "Normandy")))
            File.Copy(file, data.PathOf("editor", "Hill", Path.GetFileName(file)));
        // The order is taken from MapFolder itself, since the arrows are expected to follow it.
        string[] folders = [.. MapFolder.List(data).Select(folder => folder.Name)];
        Stored.Set(MatchMap, folders[shown]);
        Reload();
        Assert.Equal(folders[shown], Menu.matchMapStats.Text);

        Click("Play", "Next map");
        // The arrows count from the first folder, whichever is shown, so one step leads to the
        // second. If the second was shown already, it stays.
        Assert.Equal((folders[1], folders[1]), (Menu.matchMapStats.Text, Stored.GetString(MatchMap)));
    }

    [Fact]
    public void AMatchTypeThatIsNeitherLeavesItsLabel()
    {
        Launch((PreferenceKeys.MatchType, 1));
        Assert.Equal("CONQUEST", Menu.matchTypeStats.Text);

        // 7 is neither of the two match types, so applying it must leave the text from before and
        // not fail.
        Menu.matchType = 7;
        Menu.ApplyMatchSettings();
        Assert.Equal("CONQUEST", Menu.matchTypeStats.Text);
    }

    [Fact]
    public void ALoadoutIsChangedInItsStoredTextAndASupportGunnerWithAnyMp40IsResetOnce()
    {
        const string Fix = "[MenuControl] fixed support class primary weapon";
        // The support text names a primary weapon twice. It is replaced as a whole by the class's
        // default, and the log must hold just one line about it.
        Launch((Classes.Assault, "primary(1)magnification(2)"), (Classes.Support, "primary(5)sidearm(0)primary(2)"));
        Assert.Equal(ClassLoadout.DefaultOf(Classes.Support).Text, Stored.GetString(Classes.Support));
        Assert.Single(Me.Peer.Log, entry => entry.Message.StartsWith(Fix, StringComparison.Ordinal));
        // Asked for no particular part, ClassGet gives the whole stored text.
        Assert.Equal("primary(1)magnification(2)", Menu.ClassGet(Classes.Assault, null));

        Click("Loadouts", "Sidearm", "Entry_0");
        // The text had no sidearm, so one is added at its end and the other parts stay as they
        // were.
        Assert.Equal("primary(1)magnification(2)sidearm(0)", Stored.GetString(Classes.Assault));
        Assert.Equal(WeaponIds.Garand, Assert.Single(Menu.weaponProps, prop => prop.IsLive).id);
    }

    [Fact]
    public void ALoadoutOffersWhatItsClassMayCarryAndReachesTheSoldier()
    {
        Launch();
        Click("Loadouts", "scout", "Magnification", "8.00x Magnification");
        // The parts that were not touched come from the scout's default.
        Assert.Equal("primary(3)sidearm(0)magnification(8)sight(scope)", Stored.GetString(Classes.Scout));
        Assert.True(Menu.weaponProps[WeaponIds.Kar98k] is { IsLive: true, IsScoped: true });

        Click("Sight", "iron sight", "Primary");
        // The entries are named after weapon ids, and the scout is offered just these two.
        Assert.Equal(["Entry_1", "Entry_3"], Eye.Controls().Select(control => control.Name).Where(name => name.StartsWith("Entry")));
        Click("Entry_1", "Primary");
        // After the change to iron sights and weapon 1, the magnification of 8 has gone back to 2,
        // and a scope is no longer on offer.
        Assert.Equal("primary(1)sidearm(0)magnification(2)sight(iron sight)", Stored.GetString(Classes.Scout));
        Assert.Equal(WeaponIds.Garand, Assert.Single(Menu.weaponProps, prop => prop.IsLive).id);
        Assert.DoesNotContain("scope", Eye.Texts());

        Click("Back", "Play", "Start match");
        Battle.Lan.RunUntil(() => Me.HasJoined);
        Me.Deploy();
        Assert.Equal((WeaponIds.Garand, 2), (Me.Soldier.playerWeapon!.id, Me.Soldier.playerWeapon.magnification));
    }

    [Fact]
    public void ADraggedTouchButtonStaysOnScreenAndIsSavedForTheMatch()
    {
        Launch();
        Click("Settings", "Touch layout");
        SceneObject shoot = Hand.Find("Shoot");
        Vector3 home = shoot.LocalPosition, moved = home + new Vector3(-200, 60, 0);
        // Positions are in the layout's units but the hand drags in screen pixels, so the shift is
        // scaled.
        Vector2 shift = new Vector2(-200, 60) * Me.Runtime.Ui.Scale;
        Rect area = shoot.Get<UiRect>().ScreenRect;
        Hand.Drag(area.Center, area.Center + shift);
        // A drag that begins at the centre lands on the icon and must not move the button.
        Assert.Equal(home, shoot.LocalPosition);

        // Beside the icon, on the button itself.
        Vector2 rim = area.Min + area.Size * 0.12f;
        Hand.Drag(rim, rim + shift);
        // The way through screen pixels costs some precision, hence the tolerance.
        Near.Equal(moved, shoot.LocalPosition, 0.01f);

        Click("Save");
        // Comes after "Save", so this position is not stored. 4000 pixels would take the button
        // far off the left edge, where it has to stop.
        Hand.Drag(rim + shift, rim + new Vector2(-4000, 0));
        Assert.True(shoot.Get<UiRect>().ScreenRect.X >= 0);
        Click("Reset", "Back", "Touch layout");
        Assert.Equal(home, shoot.LocalPosition);
        Click("Load");
        // "Load" brings back the saved place, not the one at the edge, and not the home position
        // that "Reset" left.
        Assert.Equal(moved, shoot.LocalPosition);

        Click("Back", "Back", "Play", "Start match");
        Battle.Lan.RunUntil(() => Me.HasJoined);
        // The match uses the saved layout for its own copy of the button.
        Assert.Equal(moved, Me.Match.allHUDButtons.Single(button => button.Name == "Shoot").LocalPosition);
    }
}
