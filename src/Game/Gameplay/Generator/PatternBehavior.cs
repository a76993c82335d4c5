using Korvex.Services.GameTools.PatternSpawner;

namespace Vinehop;

/// <summary>The root of the game's patterns. All of them share one baseline, so the end marker is kept at height 0.</summary>
public sealed class PatternBehavior : PatternController
{
    public override void AfterSpawn()
    {
    }

    public override void BeforeDespawn()
    {
    }

    protected override void OnValidate()
    {
        EndObject.SceneObject.Name = $"End_{Name}";
        EndObject.Position = EndObject.Position with { Y = 0 };
    }
}
