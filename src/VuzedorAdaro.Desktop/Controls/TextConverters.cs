using Avalonia.Data.Converters;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>Ways of showing a model's text where it has less room than it was written for.</summary>
public static class TextConverters
{
    /// <summary>Joins the lines of a text, such as a range of dates that the model writes on two.</summary>
    public static FuncValueConverter<string?, string?> OneLine { get; } = new(text => text?.ReplaceLineEndings(""));
}
