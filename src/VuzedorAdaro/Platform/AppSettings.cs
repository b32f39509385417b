using Microsoft.Extensions.Configuration;

namespace VuzedorAdaro.Platform;

/// <summary>The entries of settings.json, each overridden by the environment variable VUZEDOR_ and its name.</summary>
public sealed class AppSettings(IConfiguration values)
{
    public string? AdValuesUrl => Get();

    public string AdGameId => Get() ?? "0000000";

    public string PushAppId => Get() ?? Guid.Empty.ToString();

    public string? PushRestUrl => Get();

    public string? PushRestKey => Get();

    public string? SocialUrl => Get();

    public string? PushPrivacyUrl => Get();

    public string LoreSiteName => Get() ?? "the Vuzedor Adaro rune book";

    public string? LoreSiteUrl => Get();

    /// <param name="file">The settings file, which need not exist; null to read the environment alone.</param>
    /// <exception cref="InvalidDataException">The file is not a JSON object, or not a file. The message says which, and quotes nothing.</exception>
    public static AppSettings Load(string? file)
    {
        var sources = new ConfigurationBuilder();
        if (file is not null && DataFile.TextRefusal(file) is { } why)
            throw new InvalidDataException(why);
        if (file is not null && File.Exists(file))
            sources.AddJsonFile(file);

        try
        {
            return new AppSettings(sources.AddEnvironmentVariables("VUZEDOR_").Build());
        }
        catch (Exception error) when (error is InvalidDataException or FormatException)
        {
            throw new InvalidDataException("It is not one JSON object of names and values.", error);
        }
    }

    private string? Get([System.Runtime.CompilerServices.CallerMemberName] string name = "") =>
        string.IsNullOrWhiteSpace(values[name]) ? null : values[name];
}
