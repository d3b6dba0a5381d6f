namespace Vornhald.Game;

/// <summary>A map object's name taken apart: "Tree_A_12" is the template "Tree_A" with the number 12.</summary>
public readonly record struct MapObjectName(string Template, int? Number = null)
{
    public const string TemplateFolder = "Editor_Objects";
    public const string ThumbnailFolder = "Editor_Objects_Thumbnail";

    /// <summary>The resource name of the template.</summary>
    public string Resource => $"{TemplateFolder}/{Template}";

    /// <summary>False for a name that ends in a digit but holds no '_'.</summary>
    public static bool TryParse(string text, out MapObjectName name)
    {
        name = new MapObjectName(text);
        if (text.Length == 0 || !char.IsAsciiDigit(text[^1]))
            return true;

        int mark = text.LastIndexOf('_');
        if (mark < 0)
            return false;

        name = new MapObjectName(text[..mark], NumberText.TryParse(text.AsSpan(mark + 1), out int number) ? number : null);
        return true;
    }

    public override string ToString() => Number is { } number ? $"{Template}_{number.ToText()}" : Template;
}
