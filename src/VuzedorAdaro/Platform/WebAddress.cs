namespace VuzedorAdaro.Platform;

public static class WebAddress
{
    /// <summary>The text as an http or https address. A setting never gets to name a file or a program.</summary>
    public static Uri? From(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
