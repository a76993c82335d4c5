namespace Vinehop.Authoring;

/// <summary>
/// The share of finishes in each block of levels. Normal levels get harder with every block of twenty, and no block of ten
/// is a cliff after the one before; Challenge starts near the Normal levels that open it, and climbs as smoothly.
/// </summary>
internal sealed class DifficultyCurve(IReadOnlyList<Trial> trials, int challengeOpensAfter)
{
    private const int BlockLength = 10, StageLength = 20;

    /// <summary>The most by which a block's share of finishes may fall below that of the block before.</summary>
    private const float Cliff = 0.15f;

    private readonly Block[] normal = Blocks(trials.Where(trial => trial.Level.IsNumberedNormal), BlockLength);
    private readonly Block[] stages = Blocks(trials.Where(trial => trial.Level.IsNumberedNormal), StageLength);
    private readonly Block[] challenge = Blocks(trials.Where(trial => trial.Level.Mode == GameMode.Challenge), BlockLength);

    /// <summary>The Normal level whose finish opens Challenge.</summary>
    public static int ChallengeOpensAfter()
    {
        using var game = new HeadlessGame();
        return GameManager.Instance.modeManager.unlockModes[GameMode.Challenge].levelToUnlock;
    }

    public IEnumerable<string> Problems() =>
    [
        .. Pairs(stages).Where(pair => pair.Second.Share >= pair.First.Share)
            .Select(pair => $"{pair.Second} should be harder than {pair.First}."),
        .. Pairs(normal).Concat(Pairs(challenge)).Concat(Opening())
            .Where(pair => pair.Second.Share < pair.First.Share - Cliff)
            .Select(pair => $"{pair.Second} is too much harder than {pair.First}: "
                + $"{pair.Second.Share:P0} of attempts finish, against {pair.First.Share:P0}."),
    ];

    public override string ToString() =>
        string.Join('\n', normal.Concat(challenge).Select(block => $"{block,-22}{block.Share,10:P0}"));

    private static Block[] Blocks(IEnumerable<Trial> trials, int length) =>
        [.. trials.Chunk(length).Select(block => new Block(block[0].Level, block[^1].Level, block.Average(each => each.Share)))];

    /// <summary>The first challenges against the block of Normal levels that ends with the one that opens them.</summary>
    private IEnumerable<(Block First, Block Second)> Opening() =>
        normal.LastOrDefault(block => block.First.Number <= challengeOpensAfter) is { } opening && challenge.Length > 0
            ? [(opening, challenge[0])]
            : [];

    private static IEnumerable<(Block First, Block Second)> Pairs(Block[] blocks) => blocks.Zip(blocks.Skip(1));

    private sealed record Block(Level First, Level Last, float Share)
    {
        public override string ToString() => $"{First} to {Last.Number}";
    }
}
