namespace VuzedorAdaro.Platform;

/// <summary>The text files that ship inside the app, by file name.</summary>
internal static class EmbeddedText
{
    public static string Read(string name)
    {
        var stream = typeof(EmbeddedText).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(null, name);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().ReplaceLineEndings("\n");
    }
}
