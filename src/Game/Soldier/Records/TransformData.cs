namespace Vornhald.Game;

/// <summary>Where a player's soldier is and what he is doing, sent a few times a second. Angles are whole degrees.</summary>
public readonly record struct TransformData(Vector3 Position, int Yaw, int Pitch, Vector3 Velocity, int WeaponId, int Stance)
{
    /// <param name="weapons">How many weapons there are; a copy shows the one in hand by its id.</param>
    public static bool TryParse(string text, int weapons, out TransformData data)
    {
        var fields = new Fields(text, '*');
        bool valid = fields.Next(out Vector3 position) & fields.Next(out int yaw) & fields.Next(out int pitch)
            & fields.Next(out Vector3 velocity) & fields.Next(out int weaponId) & fields.Next(out int stance);
        data = new TransformData(position, yaw, pitch, velocity, weaponId, stance);
        return valid && (weaponId == WeaponIds.None || WeaponIds.IsWeapon(weaponId, weapons)) && Stances.IsKnown(stance);
    }

    public override string ToString() =>
        $"{VectorText.Short(Position, 1)}*{Yaw}*{Pitch}*{VectorText.Short(Velocity, 1)}*{WeaponId}*{Stance}";
}
