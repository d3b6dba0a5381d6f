/*
 * Draws the local player's HUD and turns his aim ray into game effects. BindHud must run first,
 * since it finds the widgets by name and fills the fields that the rest uses. GraphicsControl then
 * refreshes them for the local player, and applies the team look on other copies too.
 * ExposePlayers casts the ray separately and leaves its results in timers and pickUpWeapon.
 */
namespace Vornhald.Game;

// The owner's HUD. Its references are bound on the owner's copy only.
public sealed partial class PlayerControl
{
    private const float LeastVignette = 0.3f;

    private static readonly Color HealedTint = new(0.9f, 0.9f, 0.9f, 0.85f);
    private static readonly Color HealthTint = new(0.9f, 0.1f, 0.1f, 0.85f);

    /// <summary>The touch controls, and the rest of what only a deployed player sees.</summary>
    private UiGroup hudPlayer = null!, hudPlayerOther = null!;

    public Button pickUpButton = null!;
    private Button shootButton = null!, grenadeButton = null!;
    public Picture healthFill = null!;
    private Picture crosshairHit = null!, hit_Indicator = null!, vignette = null!;
    public Label ammoStats = null!;
    private Label healthStats = null!;
    private Renderer crosshair = null!;
    public float vignetteAmount = LeastVignette;

    // What the texts say now, so that they are not rebuilt every frame.
    private (int Weapon, int Loaded, int Spare)? shownAmmo;
    private int? shownHealth;

    private void BindHud()
    {
        Dictionary<string, SceneObject> hud = [];
        // The names are keys: a missing one makes the lookups below throw, and of two elements
        // with the same name the later one wins.
        foreach (UiRect element in Scene.FindAll<UiRect>())
            hud[element.Node.Name] = element.Node;

        hudPlayer = hud["HUD_Player"].Get<UiGroup>();
        hudPlayerOther = hud["HUD_Player_Other"].Get<UiGroup>();
        shootButton = hud["Shoot"].Get<Button>();
        pickUpButton = hud["PickUp"].Get<Button>();
        grenadeButton = hud["Grenade"].Get<Button>();
        crosshairHit = hud["Hit_Crosshair"].Get<Picture>();
        ammoStats = hud["Ammo"].Get<Label>();
        healthFill = hud["Health"].Get<Picture>();
        healthStats = hud["Health_Stats"].Get<Label>();
        hit_Indicator = hud["Hit_Indicator"].Get<Picture>();
        vignette = hud["Vignette"].Get<Picture>();
        chatInput = hud["InputField_Chat"].Get<TextField>();

        foreach (string group in (string[])["HUD_KillFeed", "HUD_Menu", "Canvas_Screen"])
            hud[group].Get<UiGroup>().Alpha = hudOpacity;
        pickUpButton.Node.Active = false;
        chatInput.EditEnded += OnChatEdited;
        gameManager.scoreFeed = hud["ScoreFeed"].Get<UiGroup>();
        gameManager.SetupScoreFeed();

        crosshair = playerCam.Add(gameLib.crosshair.Build()).Get<Renderer>();
        crosshair.Node.LocalPosition = Vector3.Forward * 0.35f;
    }

    private void GraphicsControl()
    {
        if (IsLocalPlayer)
            UpdateHud();
        // ApplyTeamLook stands first so that it runs for each copy; the hands are repainted only
        // when it returns true for the local player with a weapon.
        if (ApplyTeamLook(graphics) && IsLocalPlayer && playerWeapon is { } weapon)
            UpdateHandPaint(weapon);
    }

    private void UpdateHud()
    {
        bool covered = gameManager.scoreBoard.showScores || gameManager.showResult;
        Show(hudPlayer, hudControlsOpacity);
        Show(hudPlayerOther, hudOpacity);
        UpdateCrosshair(covered);
        UpdateAmmo();
        UpdateHealthBar();
        UpdateVignette();
        UpdateHitIndicator();

        void Show(UiGroup group, float opacity)
        {
            // Until the player is ready, or while scores or the result cover the screen, the group
            // is both invisible and deaf to touch.
            group.Interactable = group.BlocksPointer = ready && !covered;
            group.Alpha = group.Interactable ? opacity : 0;
        }
    }

    private void UpdateCrosshair(bool covered)
    {
        bool zoomedAtTheHip = aiming && CarriesMachineGunUpright && playerWeapon!.magnification > 1;
        bool blocked = running || obstacleTimer > 0 || playerWeapon is null or { overHeated: true };
        crosshair.Enabled = showCrosshair && !covered && IsAlive && (!aiming || CarriesMachineGunUpright);
        // The size follows the field of view, because a narrower view enlarges what lies ahead: at
        // a camFov of 60 the scale is 0.03, or 0.021 when zoomed.
        crosshair.Node.LocalScale = new Vector3(camFov * 0.0005f * (zoomedAtTheHip ? 0.7f : 1));
        crosshair.Material.MainTexture = gameLib.crosshairTextures[blocked ? 0 : 1];
        Fade(crosshairHit, 3);
    }

    private void UpdateAmmo()
    {
        if (playerWeapon is not { } weapon)
        {
            (ammoStats.Text, shownAmmo) = ("-", null);
            return;
        }

        // Set before the early return below, because the cooldown changes while the ammunition
        // does not. With a cooldown of 0.05 and a rate of 10, the button is half full.
        shootButton.Node.Get<Picture>().Fill = 1 - weapon.fireCoolDown * weapon.fireRate;
        if (shownAmmo == (weapon.id, weapon.ammo, weapon.mag))
            return;

        // Each of the machine gun's shots stands for two.
        int factor = HoldsMachineGun ? 2 : 1;
        shownAmmo = (weapon.id, weapon.ammo, weapon.mag);
        ammoStats.Text = $"{weapon.model}  <size=26>{weapon.ammo * factor}</size>/{weapon.mag * factor}";
    }

    private void UpdateHealthBar()
    {
        if (shownHealth != health)
            (shownHealth, healthStats.Text) = (health, $"+ {health}");
        healthFill.Fill = Blend.Lerp(healthFill.Fill, (float)health / FullHealth, 2 * Time.Delta);
        healthFill.Color = Blend.Lerp(healthFill.Color, HealthTint, 2 * Time.Delta);
    }

    /// <summary>
    /// Reads healthFill.Fill, so it follows the bar's smoothed value, not the raw health. A fill of
    /// 0.4 gives a target of 0.6, and anything above 0.7 stays at LeastVignette. Outside the combat
    /// area the target is 1 and is approached twice as fast.
    /// </summary>
    private void UpdateVignette()
    {
        (float target, float rate) = gameManager.IsOutsideCombatArea
            ? (1, 1)
            : (ready ? Math.Clamp(1 - healthFill.Fill, LeastVignette, 1) : LeastVignette, 0.5f);
        vignetteAmount = Blend.Towards(vignetteAmount, target, rate * Time.Delta);
        vignette.Color = vignette.Color.WithAlpha(vignetteAmount);
    }

    private void UpdateHitIndicator()
    {
        Fade(hit_Indicator, 0.25f);
        if (gotHitFrom.Exists())
            hit_Indicator.Node.LocalEuler = new Vector3(0, 0, -Markers.Bearing(weaponCam, gotHitFrom.Position - Node.Position));
    }

    /// <summary>
    /// The rate is alpha per second, so the hit crosshair at 3 is gone within a third of a second
    /// and the hit indicator at 0.25 within four.
    /// </summary>
    private void Fade(Picture picture, float rate) =>
        picture.Color = picture.Color.WithAlpha(Blend.Towards(picture.Color.A, 0, rate * Time.Delta));

    /// <summary>The aim ray: it lowers the weapon at an obstacle, spots soldiers and finds weapons to pick up.</summary>
    private void ExposePlayers()
    {
        SceneObject eye = aiming ? weaponTransform : playerCam;
        if (!ready || !Physics.Raycast(eye.Position, eye.Forward, out Hit hit, 5000, gunMask))
            return;

        // Each hit this close renews the timer, and UpdateCrosshair shows the blocked texture
        // until it has run out.
        if (hit.Distance < ArmsReach)
            obstacleTimer = 0.6f;
        if (Owning(hit.Node) is { } spotted)
            spotted.exposeTimer = 5;
        if (hit.Node.Root is { Tag: Tags.Weapon } aimedAt)
            OfferWeapon(aimedAt);
    }

    private void OfferWeapon(SceneObject aimedAt)
    {
        foreach (Weapon lying in gameManager.droppedWeapons)
        {
            Vector3 offset = lying.Node.Position - Node.Position;
            // The weapon is recognised by having exactly the same position as the object hit. Its
            // distance is measured from the soldier, not the eye, and compared squared to save a
            // root.
            if (lying.Exists() && lying.Node.Position == aimedAt.Position && offset.LengthSquared() < ArmsReach * ArmsReach)
                pickUpWeapon = lying;
        }
    }
}
