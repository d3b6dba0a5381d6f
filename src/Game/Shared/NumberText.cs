using System.Globalization;

namespace Vornhald.Game;

/// <summary>Numbers as records and files hold them: the same in every language, and always finite.</summary>
public static class NumberText
{
    /// <summary>Far beyond any map, and small enough that products and squares of such numbers stay finite too.</summary>
    public const float Largest = 100_000;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string ToText(this int value) => value.ToString(Invariant);

    public static string ToText(this uint value) => value.ToString(Invariant);

    public static string ToText(this int value, string format) => value.ToString(format, Invariant);

    /// <summary>The shortest form that reads back the same. Adding zero turns -0 into 0.</summary>
    public static string ToText(this float value) => (value + 0f).ToString(Invariant);

    /// <summary>In a format such as "0.0". What rounds to zero has no sign.</summary>
    public static string ToText(this float value, string format)
    {
        string text = value.ToString(format, Invariant);
        return text.StartsWith('-') && !text.AsSpan().ContainsAnyInRange('1', '9') ? text[1..] : text;
    }

    /// <summary>To the nearest whole number, halves to the even one.</summary>
    public static int Rounded(this float value) => (int)MathF.Round(value);

    /// <summary>Blanks around the number are allowed; a size above <see cref="Largest"/> is not.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Invariant, out value) && MathF.Abs(value) <= Largest;

    public static bool TryParse(ReadOnlySpan<char> text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, Invariant, out value);

    public static bool TryParse(ReadOnlySpan<char> text, out uint value) =>
        uint.TryParse(text, NumberStyles.Integer, Invariant, out value);
}

/// <summary>A vector as its three components between commas.</summary>
public static class VectorText
{
    /// <summary>For records sent many times a second: rounded, in shortest form, without blanks.</summary>
    public static string Short(Vector3 vector, int decimals)
    {
        return string.Create(CultureInfo.InvariantCulture, $"{Round(vector.X)},{Round(vector.Y)},{Round(vector.Z)}");

        float Round(float component) => (float)Math.Round(component, decimals) + 0f;
    }

    /// <summary>Each component in a format such as "0.0".</summary>
    public static string Fixed(Vector3 vector, string format, string separator = ", ") =>
        string.Join(separator, vector.X.ToText(format), vector.Y.ToText(format), vector.Z.ToText(format));

    public static bool TryParse(ReadOnlySpan<char> text, out Vector3 vector)
    {
        vector = default;
        var parts = new Fields(text, ',');
        return parts.Next(out vector.X) && parts.Next(out vector.Y) && parts.Next(out vector.Z);
    }
}

/// <summary>Reads the fields of a record one by one. Each read is false when the field is missing or malformed.</summary>
public ref struct Fields(ReadOnlySpan<char> record, char separator)
{
    private ReadOnlySpan<char> rest = record;
    private bool ended;

    public bool Next(out ReadOnlySpan<char> text)
    {
        text = default;
        if (ended)
            return false;

        int end = rest.IndexOf(separator);
        ended = end < 0;
        text = ended ? rest : rest[..end];
        rest = ended ? default : rest[(end + 1)..];
        return true;
    }

    public bool Next(out string text)
    {
        bool present = Next(out ReadOnlySpan<char> span);
        text = span.ToString();
        return present;
    }

    public bool Next(out int value) => Next(out ReadOnlySpan<char> text) & NumberText.TryParse(text, out value);

    public bool Next(out float value) => Next(out ReadOnlySpan<char> text) & NumberText.TryParse(text, out value);

    public bool Next(out Vector3 value) => Next(out ReadOnlySpan<char> text) & VectorText.TryParse(text, out value);
}
