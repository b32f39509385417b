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

    // As after a web error: every menu's interstitial on, an interstitial at every counted action, and the overlay's seconds.
    private static readonly int[] Defaults = [1, 1, 1, 1, 1, 0, 0, 0, DefaultOverlaySeconds];

    private readonly int[] _digits = [1, 1, 1, 1, 1, 0, 0, 0, 0];

    /// <summary>The overlay seconds in force: those of the file, or the default when it has no digit there. 0 allows no interstitial.</summary>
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

    /// <summary>Takes the values from a text. A field that the text does not hold as a digit takes its default, as do all without a text.</summary>
    public void Read(string? text)
    {
        var unread = new List<int>();
        for (var field = 0; field < _digits.Length; field++)
        {
            var position = (2 * field) + 1;
            if (text is not null && position < text.Length && char.IsAsciiDigit(text[position]))
                _digits[field] = text[position] - '0';
            else
            {
                _digits[field] = Defaults[field];
                unread.Add(position);
            }
        }

        if (text is not null && unread.Count > 0)
        {
            var positions = unread.Count == 1 ? "position" : "positions";
            log.Info($"The advertising values hold no digit at {positions} {string.Join(", ", unread)}; the defaults are used there");
        }

        SecAmt = this[AdValue.OverlaySeconds];
    }
}
