/*
 * Keeps the achievement that a cell displays; subclasses override Init to draw it, and should call
 * the base so that Achievement is set.
 */
using Korvex.Services.MetaGame.Achievements.Model;

namespace Korvex.Services.MetaGame.Achievements.Orvel;

/// <summary>Base of a cell that shows one achievement.</summary>
public abstract class AchievementComponent : Component
{
    protected AchievementComponent() { }

    protected AchievementComponent(Achievement achievement) => Init(achievement);

    public Achievement? Achievement { get; private set; }

    public virtual void Init(Achievement achievement) => Achievement = achievement;
}
