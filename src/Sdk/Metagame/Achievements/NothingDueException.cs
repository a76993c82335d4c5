namespace Korvex.Services.MetaGame.Achievements;

/// <summary>The refusal of a claim that found no prize due: the usual answer, and no fault.</summary>
public sealed class NothingDueException(string? achievement)
    : InvalidOperationException("No waiting reward for this achievement : " + achievement);
