namespace Vornhald.Platform;

/// <summary>A limit on how fast something may happen: so much at once, and so much more with each second.</summary>
internal sealed class Allowance(double atOnce, double perSecond)
{
    private double spent;
    private double reckonedAt;

    public bool TrySpend(double amount, double now)
    {
        spent = Math.Max(0, spent - (now - reckonedAt) * perSecond);
        reckonedAt = now;
        if (spent + amount > atOnce)
            return false;
        spent += amount;
        return true;
    }
}
