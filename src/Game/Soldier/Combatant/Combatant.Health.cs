namespace Vornhald.Game;

// Health is never sent. Every peer takes the same wounds off its own copy in the same order, and only these change it.
public abstract partial class Combatant
{
    public const int FullHealth = 100;

    /// <summary>Nothing clamps a wound, so this can fall below 0.</summary>
    public int health { get; private set; } = FullHealth;

    public bool IsAlive => health > 0;

    /// <summary>A bullet or a blast from a known attacker.</summary>
    /// <param name="from">Where a bot takes it to have come from: the attacker, or the blast.</param>
    public void Wound(Combatant attacker, int damage, Vector3 from)
    {
        Blame(attacker, from);
        Wound(damage);
    }

    public void Wound(Combatant attacker, int damage) => Wound(attacker, damage, attacker.Node.Position);

    /// <summary>A wound that this copy does not trace to anybody.</summary>
    public virtual void Wound(int damage) => health -= damage;

    /// <summary>Dead on this copy with nobody credited: "/kill", a fall, or the end of the grace outside the combat area.</summary>
    public void Die() => health = 0;

    /// <summary>Health as the server counts it, or full at a respawn. Only this raises it, and never past full.</summary>
    public void SetHealth(int value) => health = Math.Min(value, FullHealth);

    protected abstract void Blame(Combatant attacker, Vector3 from);
}
