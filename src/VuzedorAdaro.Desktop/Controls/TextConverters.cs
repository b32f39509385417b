using Avalonia.Data.Converters;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>Ways of showing a model's text where it has less room than it was written for.</summary>
public static class TextConverters
{
    /// <summary>The height of a line for a font size, such that two lines fit in a control of the usual height.</summary>
    public static FuncValueConverter<double, double> CloseLines { get; } = new(size => Math.Round(size * 1.1, 1));
}
