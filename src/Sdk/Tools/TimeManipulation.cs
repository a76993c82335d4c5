using Vinehop.Foundation;

namespace Korvex.Services.GameTools;

public static class TimeManipulation
{
    /// <inheritdoc cref="Extensions.SetTimeScale"/>
    public static void SetTimeScale(float timeScale) => Extensions.SetTimeScale(timeScale);
}
