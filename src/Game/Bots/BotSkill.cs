namespace Vornhald.Game;

/// <summary>What a difficulty makes of a bot.</summary>
/// <param name="Range">Metres within which it opens fire; each bot draws its own from between the two.</param>
/// <param name="GrenadeOdds">One shot decision in so many is a throw.</param>
/// <param name="NearDelay">Seconds between shots at a near target.</param>
/// <param name="Spread">How far each component of its aim may stray.</param>
public readonly record struct BotSkill((int Min, int Max) Range, int GrenadeOdds, (float Min, float Max) NearDelay, float Spread)
{
    public static BotSkill Of(int difficulty) => difficulty switch
    {
        0 => new((25, 100), 500, (1, 3), 0.1f),
        1 => new((50, 200), 50, (0.5f, 2), 0.05f),
        2 => new((100, 300), 25, (0.5f, 1), 0.03f),
        _ => new((200, 400), 10, (0.01f, 0.5f), 0.01f),
    };
}
