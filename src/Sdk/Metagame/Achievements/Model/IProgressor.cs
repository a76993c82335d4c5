namespace Korvex.Services.MetaGame.Achievements.Model;

/// <summary>Something that a progress bar can show.</summary>
public interface IProgressor
{
    int Progress { get; }
    int Max { get; }

    /// <summary>The share reached, at most 1.</summary>
    float Ratio { get; }

    bool IsComplete { get; }
}
