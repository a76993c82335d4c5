/*
 * On start, loads the player's chests and shows each in a new, active cell made from the prefab.
 */
namespace Korvex.Services.MetaGame.Chest.Orvel;

/// <summary>Base of a list of the player's chests.</summary>
public abstract class ChestsContainerComponent : Component
{
    public SceneObject? ChestsContainer;
    public SceneObject? ChestPrefab;

    private CellList<ChestComponent> Cells => new(ChestsContainer, ChestPrefab, "Chest");

    public virtual void InitChest(UserChest chest) => Cells.Add(activate: true).Init(chest);

    protected override void OnStart()
    {
        // Throws for a missing prefab before any chests are requested.
        Cells.RequirePrefab();
        ChestControllerOnline.GetMine().Then(chests => this.ShowEach(chests, InitChest));
    }
}
