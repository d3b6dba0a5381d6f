namespace Vornhald.Game;

// Weapons on the ground. Each peer has its own; picking one up is nobody else's business.
public sealed partial class GameManager
{
    private const int MostDroppedWeapons = 10;

    /// <summary>Oldest first.</summary>
    public readonly List<Weapon> droppedWeapons = [];

    public void AddDroppedWeapon(Weapon _weapon, Vector3 _vel)
    {
        droppedWeapons.RemoveAll(weapon => !weapon.Exists());
        if (droppedWeapons.Count >= MostDroppedWeapons)
        {
            droppedWeapons[0].Node.Destroy();
            droppedWeapons.RemoveAt(0);
        }

        SceneObject pickUp = gameLibrary.weaponsProp[_weapon.id].Build();
        (pickUp.Position, pickUp.Rotation) = (_weapon.Node.Position, _weapon.Node.Rotation);
        (pickUp.Layer, pickUp.Tag) = (Layers.Item, Tags.Weapon);
        pickUp.Add(PickUpBox(_weapon.id));
        Body body = pickUp.Add(new Body { Mass = 4 });
        Scene.Add(pickUp);

        body.Velocity = _vel;
        body.AddSpinImpulse(pickUp.Right * Random.Range(50f, 100f) - pickUp.Forward * Random.Range(0f, 10f));

        Weapon dropped = pickUp.Get<Weapon>();
        (dropped.ammo, dropped.mag) = (_weapon.ammo, _weapon.mag);
        droppedWeapons.Add(dropped);
    }

    /// <summary>In the prop's own units.</summary>
    public static BoxCollider PickUpBox(int weaponId) => weaponId switch
    {
        WeaponIds.P38 => new() { Size = new(0.1f, 0.5f, 0.5f), Center = new(0, -0.02f, 0) },
        WeaponIds.Garand => new() { Size = new(0.001f, 0.005f, 0.018f), Center = new(0, -0.002f, 0.005f) },
        WeaponIds.MP40 => new() { Size = new(0.001f, 0.005f, 0.015f), Center = new(0, -0.002f, 0.002f) },
        WeaponIds.Kar98k => new() { Size = new(0.001f, 0.005f, 0.02f), Center = new(0, -0.002f, 0.004f) },
        WeaponIds.STG44 => new() { Size = new(0.001f, 0.005f, 0.016f), Center = new(0, -0.002f, 0.003f) },
        WeaponIds.MG42 => new() { Size = new(0.0025f, 0.0025f, 0.02f), Center = new(0, -0.002f, 0.005f) },
        _ => new() { Size = new(0.001f, 0.005f, 0.01f), Center = new(0, -0.002f, 0) },
    };
}
