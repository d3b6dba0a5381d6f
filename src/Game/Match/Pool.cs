namespace Vornhald.Game;

/// <summary>A fixed set of things handed out in turn, without asking whether the next one is still busy.</summary>
public sealed class Pool<T>(int size, Func<T> make)
{
    private readonly T[] items = [.. Enumerable.Range(0, size).Select(_ => make())];
    private int cycle;

    public T Next() => items[cycle = (cycle + 1) % items.Length];
}
