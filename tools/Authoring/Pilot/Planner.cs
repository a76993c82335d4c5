namespace Vinehop.Authoring;

/// <summary>Chooses when next to press or let go, by imagining each moment of the near future in turn.</summary>
internal static class Planner
{
    private const int StepsPerMoment = 2;
    private const int Moments = 32;

    /// <summary>Looking further plays worse: the instincts fail sooner or later, so putting a move off seems safe.</summary>
    private const int HorizonSteps = 84;

    /// <summary>A unit of height is worth this many units of progress.</summary>
    private const float EnergyWorth = 3;

    /// <summary>More height than this is of no use.</summary>
    private const float AmpleEnergy = 7;

    private const float OutcomeWorth = 40;

    /// <summary>The rope is safe at any depth, but a player avoids swinging out of view.</summary>
    private const float ViewBottom = -8, DepthCost = 3;

    /// <summary>Seconds from now. A player who expects to be off by <paramref name="slack"/> picks a forgiving moment.</summary>
    public static float BestDelay(Sight sight, Guess now, float slack)
    {
        Span<float> scores = stackalloc float[Moments];
        var waiting = now;
        for (int moment = 0; moment < Moments; moment++)
        {
            var acted = waiting;
            sight.Act(ref acted);
            scores[moment] = float.MinValue;
            foreach (var instinct in Instinct.All)
                scores[moment] = Math.Max(scores[moment], PlayOn(sight, acted, instinct, HorizonSteps - moment * StepsPerMoment));

            for (int i = 0; i < StepsPerMoment && waiting.Outcome == null; i++) sight.Advance(ref waiting);
        }

        const float MomentLength = StepsPerMoment * Sight.Step;
        return BestAround(scores, (int)MathF.Round(slack / MomentLength)) * MomentLength;
    }

    private static float PlayOn(Sight sight, Guess guess, Instinct instinct, int steps)
    {
        float lowest = ViewBottom;
        for (; steps > 0 && guess.Outcome == null; steps--)
        {
            sight.Advance(ref guess);
            lowest = Math.Min(lowest, guess.Position.Y);
            if (instinct.WouldAct(guess, sight)) sight.Act(ref guess);
        }

        return guess.Position.X - DepthCost * (ViewBottom - lowest) + guess.Outcome switch
        {
            Outcome.Finished => OutcomeWorth + steps * Sight.Step,
            Outcome.Died => -OutcomeWorth,
            _ => EnergyWorth * Math.Min(sight.Energy(guess), AmpleEnergy),
        };
    }

    /// <summary>The moment whose neighbourhood scores best, nearer neighbours counting more.</summary>
    private static int BestAround(ReadOnlySpan<float> scores, int spread)
    {
        (int Moment, float Score) best = (0, float.MinValue);
        for (int moment = 0; moment < scores.Length; moment++)
        {
            float sum = 0;
            for (int offset = -spread; offset <= spread; offset++)
                sum += scores[Math.Clamp(moment + offset, 0, scores.Length - 1)] * (spread + 1 - Math.Abs(offset));
            if (sum > best.Score) best = (moment, sum);
        }

        return best.Moment;
    }
}
