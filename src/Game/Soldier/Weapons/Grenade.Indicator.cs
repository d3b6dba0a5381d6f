/*
 * Keeps an on-screen warning for a live grenade. CreateIndicator runs once at the start, unless
 * the grenade is a dummy; UpdateIndicator then places, scales and fades the icon every frame, and
 * disabling the grenade destroys it.
 */
namespace Vornhald.Game;

// The warning on the screens of those near by.
public sealed partial class Grenade
{
    private const float WarningRange = 50;

    /// <summary>Its <see cref="GrenadeMarker"/> holds the arrow and the grenade's picture.</summary>
    public SceneObject? grenadeIcon;

    private void CreateIndicator()
    {
        // Checked only once, so the limit is far wider than WarningRange: a grenade that starts
        // 100 m off can still come near.
        if (gameManager is not { } match || Vector3.Distance(Node.Position, match.activeCamera.Node.Position) >= 250)
            return;

        grenadeIcon = match._iconsParent.Add(match.gameLibrary.grenadeIndicatorPrefab.Build());
        grenadeIcon.Get<UiRect>().AnchoredPosition = new Vector2(0, -100);
        grenadeIcon.Get<GrenadeMarker>().picture.Texture = match.gameLibrary.grenadeVector[IsStickGrenade ? 1 : 0];
    }

    private void UpdateIndicator()
    {
        if (!grenadeIcon.Exists() || gameManager?.activeCamera is not { } camera)
            return;

        Vector3 offset = Node.Position - camera.Node.Position;
        // 1 at the camera, 0.6 at 20 m, 0 at 50 m and negative beyond, which hides the icon. It
        // also sets size and opacity.
        float nearness = 1 - offset.Length() / WarningRange;
        grenadeIcon.Active = nearness >= 0;
        if (!grenadeIcon.Active)
            return;

        UiRect rect = grenadeIcon.Get<UiRect>();
        Vector2 target = WorldToScreenPoint(camera, Node.Position + Vector3.Down * 2);
        // Eases towards the target: at 60 frames a second, a third of the remaining way each
        // frame.
        rect.AnchoredPosition = Blend.Lerp(rect.AnchoredPosition, target, 20 * Time.Delta);
        grenadeIcon.Get<GrenadeMarker>().arrow.LocalEuler = new Vector3(0, 0, 90 - Markers.Bearing(camera.Node, offset));
        grenadeIcon.LocalScale = new Vector3(nearness * Markers.Scale(Display));
        grenadeIcon.Get<UiGroup>().Alpha = nearness;
    }

    /// <summary>Unlike other markers, a warning never leaves the screen. Whether it is in view asks of the grenade itself.</summary>
    private Vector2 WorldToScreenPoint(Camera camera, Vector3 _worldPos)
    {
        var margin = new Vector2(200, 70);
        // More than 40 degrees off the view axis the projection is not used, and the icon goes to
        // mid-width. Otherwise it is clamped: on a 1920 by 1080 display, x to 200..1720 and y to
        // 70..1010.
        return camera.Node.Forward.AngleTo(Node.Position - camera.Node.Position) > 40
            ? new Vector2(Display.Width / 2, margin.Y)
            : Vector2.Min(Vector2.Max(camera.WorldToScreen(_worldPos).XY, margin), Display.Size - margin);
    }
}
