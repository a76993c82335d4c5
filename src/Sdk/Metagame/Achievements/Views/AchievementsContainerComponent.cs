/*
 * Fills a container with one cell per achievement: Init clears the old cells, asks the subclass
 * for a catalogue and passes its achievements to InitProduct, which adds a cell from the prefab.
 */
using Korvex.Services.MetaGame.Achievements.Model;

namespace Korvex.Services.MetaGame.Achievements.Orvel;

/// <summary>Base of a list of achievements.</summary>
public abstract class AchievementsContainerComponent : Component
{
    public SceneObject? AchievementsContainer;
    public SceneObject? AchievementPrefab;

    private CellList<AchievementComponent> Cells => new(AchievementsContainer, AchievementPrefab, "Achievement", "Achievements");

    public abstract Promise<AchievementsCatalogue> GetAchievements();

    public void Init()
    {
        // Clearing comes before the load, so the list stays empty until the catalogue arrives, or
        // for good if the load fails.
        Cells.Clear();
        GetAchievements().Then(catalogue => this.ShowEach(catalogue.Achievements.Values, InitProduct));
    }

    public virtual void InitProduct(Achievement achievement) => Cells.Add().Init(achievement);
}
