namespace Vinehop.Authoring;

/// <summary>Presses and releases at set moments, seconds after the figure appears, whatever the level holds.</summary>
/// <param name="Moments">Press, release, press, and so on.</param>
internal sealed record Presses(string Name, float[] Moments)
{
    /// <summary>
    /// Holds are tried a frame apart, so that every physics step at which a release can land is tried: a grid any coarser
    /// leaves holds between its lines that may win. A hold longer than the first vine's swing takes the figure round it
    /// again, so the longest goes on well past that.
    /// </summary>
    public const float LongestHold = 8, HoldStep = 1f / 60;

    private const int Bursts = 16;
    private const int MostPresses = 8;
    private const float LongestGap = 1.5f, QuickestHand = 0.05f;

    /// <summary>Whether it is one press and one release.</summary>
    public bool IsSingleHold => Moments.Length == 2;

    /// <summary>A hold of every length up to <see cref="LongestHold"/>, then bursts of holds and gaps drawn for it.</summary>
    public static List<Presses> For(Level level)
    {
        var random = new Random(((int)level.Mode * 1000 + level.Number) * 1000 + (level.EndlessSeed ?? 0));
        int holds = (int)MathF.Round(LongestHold / HoldStep);
        return
        [
            .. Enumerable.Range(1, holds).Select(step => Hold((step - 0.5f) * HoldStep)),
            .. Enumerable.Range(1, Bursts).Select(burst => Burst(burst, random)),
        ];
    }

    public static Presses Hold(float seconds) => new($"a hold of {seconds:0.000} s", [0, seconds]);

    /// <summary>Starts after a pause of its own; the hands are off after its last release.</summary>
    private static Presses Burst(int number, Random random)
    {
        float moment = Draw(random, 0, LongestGap);
        var moments = new float[2 * random.Next(2, MostPresses + 1)];
        for (int index = 0; index < moments.Length; index++, moment += Draw(random, QuickestHand, LongestGap))
            moments[index] = moment;

        return new Presses($"burst {number}", moments);
    }

    private static float Draw(Random random, float least, float most) => least + random.NextSingle() * (most - least);

    public override string ToString() => Name;
}
