/*
 * Presses the map editor's controls in a fixed order, on a desktop and a phone profile, and checks
 * the layout in a small and a large window after each press.
 */
namespace Vornhald.Game.Tests;

public class EditorLayoutTests
{
    [Theory]
    [InlineData(DeviceProfile.Desktop)]
    [InlineData(DeviceProfile.Phone)]
    public void EveryModeAndPanelFitsEveryWindow(DeviceProfile profile)
    {
        using var maker = new MapMaker(profile);
        // The names form one path: each control must be reachable from where the one before it
        // left the editor. "No" declines the question raised by "Save".
        Walk("Hide controls", "Hide controls", "Maps", "New map", "Normandy", "Save", "No", "Normandy", "Close");
        Walk("Sculpt", "Brush mode", "Brush mode", "Paint", "Brush mode", "Cobbles", "Objects", "Add", "Land", "Weather", "Close");
        Walk("Zone_Red", "Land", "Transform mode", "Transform mode", "X+", "Precision", "Reset", "Done", "Close");
        maker.FlyIn();
        Walk("Add", "House_A");

        void Walk(params string[] controls)
        {
            foreach (string control in controls)
            {
                if (profile == DeviceProfile.Phone)
                    maker.Hand.Tap(control);
                else
                    maker.Hand.Click(control);

                foreach ((int width, int height) in new[] { (640, 480), (1920, 1080) })
                {
                    maker.Peer.Runtime.Display.Resize(width, height);
                    maker.Hand.Eye.CheckLayout();
                }

                // The display is still at 1920 by 1080 here, so the next control is pressed at
                // that size.
                maker.Peer.Step();
            }
        }
    }
}
