using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Tests.Harness;

public static class PlainText
{
    /// <summary>The characters that a rich text shows, without their styles.</summary>
    public static string Of(string rich) =>
        string.Join('\n', RichText.Parse(rich).Select(block => string.Concat(block.Spans.Select(span => span.Text))));
}
