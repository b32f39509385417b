using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Advertising;

/// <summary>The fields of the values file, in its order. A menu's field is a switch, which only 1 turns on.</summary>
public enum AdValue
{
    SkinMenu,
    RunesMenu,
    StatsMenu,
    JournalMenu,
    SpreadsMenu,
    BackInterval,
    CastInterval,
    SaveInterval,
    OverlaySeconds,
}

/// <summary>The advertising values: nine digits, each behind one character that is not read.</summary>
public sealed class AdValues(AppSettings settings, IWebClient web, ILog log)
{
    public const int Highest = 9;

    private const int DefaultOverlaySeconds = 6;

    private readonly int[] _digits = [1, 1, 1, 1, 1, 0, 0, 0, 0];

    /// <summary>The overlay seconds in force: those of the file, unless it broke off before them. 0 allows no interstitial.</summary>
    public int SecAmt { get; private set; } = DefaultOverlaySeconds;

    public int this[AdValue field] => _digits[(int)field];

    /// <summary>The text at the configured address, or the one that ships with the app; null after a web error.</summary>
    public string? Fetch()
    {
        if (settings.AdValuesUrl is not { } website)
            return EmbeddedText.Read("values202212.txt");

        if (WebAddress.From(website) is not { } address)
        {
            log.Info("The advertising values could not be downloaded: AdValuesUrl is no http or https address");
            return null;
        }

        try
        {
            return web.DownloadString(address);
        }
        catch (WebErrorException error)
        {
            log.Info($"The advertising values could not be downloaded: {error.Message}");
            return null;
        }
    }

    /// <summary>Takes the values from a text, or the defaults when there is none.</summary>
    /// <exception cref="FormatException">A digit is missing. The fields before it have their new values.</exception>
    public void Read(string? text)
    {
        if (text is null)
        {
            _digits[(int)AdValue.OverlaySeconds] = DefaultOverlaySeconds;
            return;
        }

        for (var field = 0; field < _digits.Length; field++)
        {
            var position = (2 * field) + 1;
            _digits[field] = position < text.Length && char.IsAsciiDigit(text[position])
                ? text[position] - '0'
                : throw new FormatException($"The advertising values have no digit at position {position}.");
        }

        SecAmt = this[AdValue.OverlaySeconds];
    }
}
