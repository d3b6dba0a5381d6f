namespace Vornhald.Game;

// Weapons on the ground. Each peer has its own; picking one up is nobody else's business.
public sealed partial class GameManager
{
    private const int MostDroppedWeapons = 10;

    /// <summary>Oldest first.</summary>
    public readonly List<Weapon> droppedWeapons = [];

    public void AddDroppedWeapon(Weapon _weapon, Vector3 _vel)
    {
        // Counted before the taken ones leave, so a full ground loses its oldest even when one was just taken.
        if (droppedWeapons.Count >= MostDroppedWeapons && droppedWeapons[0].Exists())
        {
            droppedWeapons[0].Node.Destroy();
            droppedWeapons.RemoveAt(0);
        }

        droppedWeapons.RemoveAll(weapon => !weapon.Exists());

        SceneObject pickUp = gameLibrary.weaponsProp[_weapon.id].Build();
        (pickUp.Position, pickUp.Rotation) = (_weapon.Node.Position, _weapon.Node.Rotation);
        (pickUp.Layer, pickUp.Tag) = (Layers.Item, Tags.Weapon);
        pickUp.Add(gameLibrary.FactsOf(_weapon.id).PickUpBox.Collider());
        Body body = pickUp.Add(new Body { Mass = 4 });
        Scene.Add(pickUp);

        body.Velocity = _vel;
        body.AddSpinImpulse(pickUp.Right * Random.Range(50f, 100f) - pickUp.Forward * Random.Range(0f, 10f));

        Weapon dropped = pickUp.Get<Weapon>();
        (dropped.ammo, dropped.mag) = (_weapon.ammo, _weapon.mag);
        droppedWeapons.Add(dropped);
    }
}
