namespace Vornhald.Content;

/// <summary>Builds a gun as others see it: in a soldier's hands, on the ground or on the loadout screen.</summary>
internal sealed class PropGun(Gun gun, int id, Workbench bench)
{
    private readonly Mesh body = new(gun.Model, () => GunFinish.Finished(gun.Assembled(bench)));
    private readonly Mesh? scope = gun.Scope is { } model ? new("Scope", () => GunFinish.Finished(model(bench))) : null;

    public SceneObject Build()
    {
        // The root is wherever it must be for the pick-up's box to lie round the gun; the poses bring the grip back to the fist.
        float scale = gun.PropScale;
        Vector3 grip = gun.Facts.PickUpBox.Center * scale - gun.Middle * Gun.Millimetre;
        Weapon weapon = Fittings.Component(gun, id);
        weapon.myPropPos = weapon.myRunPos = -grip;

        SceneObject whole = Fittings.Piece(GunPart.Whole, body);
        whole.LocalPosition = grip / scale;
        whole.LocalScale = new Vector3(1 / scale);
        Fittings.Fit(whole, gun, weapon);
        if (scope is not null)
        {
            weapon.scopeObject = whole.Add(Fittings.Piece("Scope", scope));
            weapon.scopeObject.Active = false;
        }

        var root = new SceneObject { LocalScale = new Vector3(scale), Components = [weapon], Children = [whole] };
        weapon.weaponRender = [.. root.GetAllBelow<Renderer>()];
        return root;
    }
}
