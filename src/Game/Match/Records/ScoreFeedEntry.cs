/*
 * Carries a deed as the text "target~kind~score", which ToString writes and Parse reads back,
 * while Label turns the kind into the words to show.
 */
namespace Vornhald.Game;

/// <summary>One deed that earned the local player XP, waiting for its turn on screen.</summary>
public readonly record struct ScoreFeedEntry(string Target, string Kind, int Score)
{
    public const string Hit = "HIT";
    public const string Kill = "KILL";
    public const string Headshot = "HEADSHOT";
    public const string Marksman = "MARKSMAN";
    public const string Capture = "CAPTURE";

    public string Label => Kind switch
    {
        Hit => "ENEMY HIT ",
        Kill => "ENEMY KILLED ",
        Headshot => "HEADSHOT BONUS ",
        Marksman => "MARKSMAN BONUS ",
        Capture => "CAPTURE ",
        "VEHICLE HIT" => "VEHICLE HIT ",
        "MULTI KILL" => "MULTI KILL ",
        _ => "XP ",
    };

    /// <summary>
    /// Reports no failure: a missing field becomes an empty string or 0, so "Red~KILL" gives a
    /// score of 0.
    /// </summary>
    public static ScoreFeedEntry Parse(string text)
    {
        var fields = new Fields(text, '~');
        fields.Next(out string target);
        fields.Next(out string kind);
        fields.Next(out int score);
        return new ScoreFeedEntry(target, kind, score);
    }

    /// <summary>
    /// A tilde inside the target would push the kind and score one field along, so it is taken out.
    /// </summary>
    public override string ToString() => $"{Target.Replace("~", "")}~{Kind}~{Score}";
}
