using Korvex.Services.DevTools;
using Korvex.Services.GameTools;
using Korvex.Tools.Orvel;
using Vinehop.Foundation;

namespace Vinehop;

/// <summary>
/// What each appearance shows: the spawn effect, a fresh trail while the last one fades where the figure died, and the
/// growth. They are made with the level and shown again, since a death would otherwise copy them anew.
/// </summary>
public sealed partial class PlayerController
{
    /// <summary>Spawn effects made with the level; one lives about 2 s and the figure can appear every 0.6 s.</summary>
    private const int EffectsAhead = 3;

    /// <summary>Trails made with the level besides the figure's own; a shed one fades for well under a wait to appear.</summary>
    private const int TrailsAhead = 1;

    private readonly List<ParticleEmitter> spawnEffects = [];
    private readonly List<(TrailRenderer Trail, Sequence Fade)> trails = [];
    private Sequence appearing = null!;
    private RepeatedTween growth = null!;

    private void PrepareAppearance()
    {
        appearing = Sequence.Create().AddAction(this.Guarded(Appear));
        growth = new RepeatedTween(scale =>
        {
            if (this.Exists()) Extensions.SetScale(Transform, scale);
        });

        for (int i = 0; i < EffectsAhead; i++) MakeSpawnEffect();
        AddTrail(trail);
        for (int i = 0; i < TrailsAhead; i++) MakeTrail();
    }

    /// <summary>Shows a spawn effect at the start, part of the way through which the figure appears.</summary>
    private void PlaySpawnEffect()
    {
        var effect = FreeSpawnEffect();
        effect.Transform.Position = startingPos.WithZ(0);
        effect.Transform.Rotation = Quaternion.Identity;
        effect.SceneObject.SetActive(true);
        MainThreadExecutor.StartSequence(appearing, 1, effect.PlaybackTime * timeToSpawn, 0);
    }

    /// <summary>Leaves the trail to fade where it is; otherwise it would follow the figure across the level.</summary>
    private void ShedTrail()
    {
        var old = trail;
        old.Transform.SetParent(null);
        old.SceneObject.SetActive(true);

        trail = FreeTrail();
        trail.Transform.SetParent(Transform, keepWorldPose: false);
        trail.Transform.LocalRotation = Quaternion.Identity;
        trail.Transform.LocalScale = Vector3.One;
        trail.SceneObject.SetActive(false);
        MainThreadExecutor.StartSequence(FadeOf(old), 1, old.Time, 0);
    }

    private void GrowIn() => growth.Start(0, initialScale, growthDuration, Easings.EasingFunctions.ElasticEaseOut);

    private void HideSpentEffects()
    {
        foreach (var effect in spawnEffects)
        {
            if (effect.SceneObject.ActiveSelf && !effect.IsAlive) effect.SceneObject.SetActive(false);
        }
    }

    /// <summary>What still plays ends as it would have; the rest goes with the figure.</summary>
    private void DropAppearance()
    {
        foreach (var effect in spawnEffects)
        {
            if (!effect.Exists()) continue;
            if (effect.SceneObject.ActiveSelf) effect.DestroyWhenDone = true;
            else effect.SceneObject.Destroy();
        }

        foreach (var (kept, _) in trails)
        {
            if (kept.Exists() && !kept.SceneObject.ActiveSelf && kept != trail) kept.SceneObject.Destroy();
        }
    }

    private ParticleEmitter FreeSpawnEffect()
    {
        foreach (var effect in spawnEffects)
        {
            if (effect.Exists() && !effect.SceneObject.ActiveSelf) return effect;
        }

        return MakeSpawnEffect();
    }

    private ParticleEmitter MakeSpawnEffect()
    {
        var effect = spawnFX.Instantiate(startingPos.WithZ(0));
        effect.SceneObject.SetActive(false);
        effect.DestroyWhenDone = false;
        foreach (var part in effect.SceneObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)) part.Prepare();
        spawnEffects.Add(effect);
        return effect;
    }

    /// <summary>A trail that neither follows the figure nor fades.</summary>
    private TrailRenderer FreeTrail()
    {
        foreach (var (kept, _) in trails)
        {
            if (kept.Exists() && kept != trail && !kept.SceneObject.ActiveSelf) return kept;
        }

        return MakeTrail();
    }

    private TrailRenderer MakeTrail()
    {
        var copy = trail.Instantiate(Transform);
        copy.SceneObject.SetActive(false);
        copy.Transform.SetParent(null);
        AddTrail(copy);
        return copy;
    }

    /// <summary>A faded trail is hidden to be used again, or goes once the figure has gone.</summary>
    private void AddTrail(TrailRenderer kept) => trails.Add((kept, Sequence.Create().AddAction(kept.Guarded(() =>
    {
        if (this.Exists()) kept.SceneObject.SetActive(false);
        else kept.SceneObject.Destroy();
    }))));

    private Sequence FadeOf(TrailRenderer kept)
    {
        foreach (var (made, fade) in trails)
        {
            if (made == kept) return fade;
        }

        throw new InvalidOperationException("Every trail is made with the figure.");
    }
}
