namespace Vinehop.Authoring;

/// <summary>The share of finishes in each block of Normal levels, then in Challenge. It must keep falling.</summary>
internal sealed class DifficultyCurve(IReadOnlyList<Trial> trials)
{
    private const int BlockLength = 20;

    private readonly (string Name, float Share)[] blocks =
    [
        .. trials.Where(trial => trial.Level.IsNumberedNormal).Chunk(BlockLength)
            .Concat(trials.Where(trial => trial.Level.Mode == GameMode.Challenge).Chunk(int.MaxValue))
            .Select(block => ($"{block[0].Level} to {block[^1].Level.Number}", block.Average(trial => trial.Share))),
    ];

    public IEnumerable<string> Problems() => blocks.Zip(blocks.Skip(1))
        .Where(pair => pair.Second.Share >= pair.First.Share)
        .Select(pair => $"{pair.Second.Name} should be harder than {pair.First.Name}.");

    public override string ToString() => string.Join('\n', blocks.Select(block => $"{block.Name,-22}{block.Share,10:P0}"));
}
