/*
 * Keeps the chest a cell was given and passes activation and acceleration on to
 * ChestControllerOffline; before Init, both do nothing.
 */
using Korvex.Services.UI.Logging;

namespace Korvex.Services.MetaGame.Chest.Orvel;

/// <summary>Base of a cell that shows one of the player's chests.</summary>
public abstract class ChestComponent : Component
{
    public UserChest? _userChest { get; private set; }

    public virtual void Init(UserChest chest) => _userChest = chest;

    public virtual void ActivateChest()
    {
        if (_userChest is not null) ChestControllerOffline.ActivateOne(_userChest);
    }

    public virtual void AccelerateChest()
    {
        if (_userChest is null) return;

        // A refusal, as for a chest not yet activated, is only logged.
        ChestControllerOffline.AccelerateOne(_userChest).Catch(error => PelluxLog.Log(PelluxLog.LogSource.Shop, error.Message));
    }
}
