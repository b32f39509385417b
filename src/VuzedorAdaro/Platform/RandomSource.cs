/*
 * Rests chance on two primitives, Range and Fill, from which the extensions derive coins,
 * fractions, shuffles and identifiers for whichever source is passed in.
 */
using System.Security.Cryptography;

namespace VuzedorAdaro.Platform;

public interface IRandomSource
{
    /// <summary>A uniform integer from <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    int Range(int min, int max);

    void Fill(Span<byte> bytes);
}

/// <summary>Chance from the operating system's cryptographic generator.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    public int Range(int min, int max) => RandomNumberGenerator.GetInt32(min, max);

    public void Fill(Span<byte> bytes) => RandomNumberGenerator.Fill(bytes);
}

public static class RandomSourceExtensions
{
    extension(IRandomSource random)
    {
        public bool Coin() => random.Range(0, 2) == 1;

        // The draw stops at int.MaxValue - 1, and the product is a double, so it cannot overflow
        // as an integer: from 0 to 10, a draw of 1073741823 gives just under 5.
        public double Between(double min, double max) => min + ((max - min) * random.Range(0, int.MaxValue) / int.MaxValue);

        // OrderBy draws one key per item before sorting; items with equal keys keep their order.
        public T[] Shuffled<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => random.Range(0, int.MaxValue))];

        public Guid NewGuid()
        {
            Span<byte> bytes = stackalloc byte[16];
            random.Fill(bytes);
            return new Guid(bytes);
        }
    }
}
