namespace Vinehop.Engine;

// This is where the app's random sources are made, each seeded from the app's seed.
#pragma warning disable RS0030

/// <summary>The current app's random source. Every draw follows from the app's seed.</summary>
public static class Chance
{
    private static State Shared => App.State<State>();

    /// <summary>An integer from min up to, but not including, max; min when that range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Shared.Draws.Next(min, max);

    /// <summary>A number between the two bounds, both included.</summary>
    public static float Range(float min, float max) => (float)double.Lerp(min, max, Shared.Draws.NextDouble());

    /// <summary>A fresh generator of its own. Safe from any thread.</summary>
    public static Random NewRandom()
    {
        var seeds = Shared.Seeds;
        lock (seeds) return new Random(seeds.Next());
    }

    /// <summary>A version 4 identifier. Safe from any thread; not for secrets.</summary>
    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        var identifiers = Shared.Identifiers;
        lock (identifiers) identifiers.NextBytes(bytes);

        bytes[6] = (byte)(bytes[6] & 0x0F | 0x40);
        bytes[8] = (byte)(bytes[8] & 0x3F | 0x80);
        return new Guid(bytes, bigEndian: true);
    }

    /// <summary>Separate streams, so that a background request does not change the level that is drawn next.</summary>
    private sealed class State
    {
        public State()
        {
            Seeds = new Random(App.Current.Options.Seed);
            Draws = new Random(Seeds.Next());
            Identifiers = new Random(Seeds.Next());
        }

        public Random Seeds { get; }

        public Random Draws { get; }

        public Random Identifiers { get; }
    }
}
