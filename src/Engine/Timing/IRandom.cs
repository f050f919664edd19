namespace Engine.Timing;

/// <summary>The game's source of random draws, injected so a seed fixes every draw.</summary>
public interface IRandom
{
    /// <summary>An integer from min (included) to max (excluded); min when max is not above min.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float from min to max, both included.</summary>
    float Range(float minInclusive, float maxInclusive);
}

/// <summary>A seeded pseudo-random source.</summary>
public sealed class SeededRandom(int seed) : IRandom
{
    private readonly Random _random = new(seed);

    /// <summary>The seed this source started from.</summary>
    public int Seed { get; } = seed;

    /// <inheritdoc />
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <inheritdoc />
    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)(_random.NextDouble() * (maxInclusive - minInclusive));
}
