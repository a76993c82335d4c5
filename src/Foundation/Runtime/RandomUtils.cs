namespace Korvex.Tools.Class;

public static class RandomUtils
{
    /// <summary>True with the given probability, from 0 to 1.</summary>
    public static bool RandomBool(float successRate) => successRate >= Chance.Range(0f, 1f);
}
