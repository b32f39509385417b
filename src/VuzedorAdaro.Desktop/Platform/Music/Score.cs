using System.Globalization;

namespace VuzedorAdaro.Desktop.Platform.Music;

/// <summary>A string plucked so many eighths into the piece. It rings until it dies away.</summary>
internal readonly record struct Note(int Eighth, double Hertz);

/// <summary>
/// A slow air in D Dorian, three beats to the bar. A word is a pitch, or "-" for a rest, and then its length in eighths.
/// </summary>
internal static class Score
{
    public const int EighthsPerBar = 6;
    public const int Bars = 32;
    public const double EighthsPerMinute = 144;

    // Eight bars each: a question that stops on the fifth, its answer, a climb to the upper octave, and the return.
    public static IEnumerable<Note> Melody => Read("""
        D4:2 A4:3 G4:1      | A4:2 C5:1 B4:1 G4:2 | A4:3 F4:1 G4:2      | E4:4 -:2            |
        D4:1 E4:1 F4:2 A4:2 | G4:3 A4:1 B4:2      | A4:6                | -:6                 |

        D4:2 A4:3 G4:1      | A4:2 C5:1 B4:1 G4:2 | A4:3 C5:1 D5:2      | G4:4 -:1 A4:1       |
        F4:2 G4:1 F4:1 D4:2 | E4:3 C4:1 E4:2      | D4:6                | -:4 A4:1 C5:1       |

        D5:3 E5:1 D5:2      | C5:2 G4:2 C5:2      | B4:3 D5:1 B4:1 G4:1 | A4:4 -:1 C5:1       |
        D5:2 F5:3 E5:1      | C5:2 D5:1 C5:1 G4:2 | B4:2 G4:2 E4:2      | A4:2 -:4            |

        D4:2 A4:3 G4:1      | A4:2 C5:1 B4:1 G4:2 | A4:3 F4:1 G4:2      | E4:4 -:1 G4:1       |
        F4:3 D4:1 G4:2      | E4:2 C4:4           | D4:6                | -:6                 |
        """);

    public static IEnumerable<Note> Accompaniment => Read("""
        D3:6                | G3:6                | F3:6                | C3:2 G3:2 C4:2      |
        D3:6                | G3:6                | D3:2 A3:2 E4:2      | D4:4 A3:2           |

        D3:4 A3:2           | G3:4 D4:2           | F3:2 C4:4           | C3:2 G3:2 E4:2      |
        D3:2 A3:4           | C3:2 G3:4           | D3:2 A3:2 F3:2      | D3:6                |

        D3:2 A3:2 F4:2      | C3:2 G3:2 E4:2      | G3:2 D4:4           | F3:2 C4:2 F4:2      |
        D3:2 A3:2 D4:2      | C3:2 G3:2 E4:2      | G3:2 D4:2 B3:2      | A3:2 E4:2 C4:2      |

        D3:6                | G3:4 D4:2           | F3:2 C4:4           | C3:2 G3:2 C4:2      |
        D3:2 A3:4           | A3:4 G3:2           | D3:4 A3:2           | -:6                 |
        """);

    public static IEnumerable<double> Drone => [Hertz("D2"), Hertz("D3"), Hertz("A3")];

    private static IEnumerable<Note> Read(string voice)
    {
        var eighth = 0;
        foreach (var bar in voice.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var barLine = eighth + EighthsPerBar;
            foreach (var word in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = word.Split(':');
                if (parts[0] != "-")
                    yield return new Note(eighth, Hertz(parts[0]));
                eighth += int.Parse(parts[1], CultureInfo.InvariantCulture);
            }

            if (eighth != barLine)
                throw new FormatException($"The bar \"{bar}\" is not {EighthsPerBar} eighths long.");
        }
    }

    private static double Hertz(string pitch)
    {
        var semitonesFromA = "C.D.EF.G.A.B".IndexOf(pitch[0]) - 9;
        var octavesFromA4 = pitch[1] - '4' + semitonesFromA / 12.0;
        return 440 * Math.Pow(2, octavesFromA4);
    }
}
