using System.Globalization;

namespace VuzedorAdaro.Platform;

/// <summary>The device's local time, and the culture in which it writes dates and numbers.</summary>
public sealed class Clock(TimeProvider time, CultureInfo culture)
{
    public CultureInfo Culture => culture;

    public DateTime Now => time.GetLocalNow().DateTime;

    public DateOnly Today => DateOnly.FromDateTime(Now);
}
