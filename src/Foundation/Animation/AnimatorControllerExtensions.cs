using System.Collections;
using Korvex.Services.DevTools;
using Korvex.Tools.Orvel;

namespace Vinehop.Foundation;

/// <summary>Waits for clips, and replaces clips by name. An animator has layer 0 only: any other plays nothing.</summary>
public static class AnimatorControllerExtensions
{
    /// <summary>Null when the layer plays no clip. Clips are not blended, so the weight is always 1.</summary>
    public static (AnimationClip Clip, float Weight)? GetCurrentClipInfo(this Animator anim, int layer = 0) =>
        layer == 0 && anim.CurrentClip is { } clip ? (clip, 1) : null;

    /// <inheritdoc cref="OnClipFinished(Animator, int, Action)"/>
    public static void OnClipFinished(this Animator anim, Action a) => anim.OnClipFinished(0, a);

    /// <summary>Runs the action after the current clip's full length in game time; never when no clip plays.</summary>
    public static void OnClipFinished(this Animator anim, int layer, Action a)
    {
        if (anim.GetCurrentClipInfo(layer) is var (clip, _)) Sequence.Run(a, clip.Length);
    }

    /// <inheritdoc cref="OnNextClipFinished(Animator, int, Action)"/>
    public static void OnNextClipFinished(this Animator anim, Action a) => anim.OnNextClipFinished(0, a);

    /// <summary>Runs the action when the clip after the current one has played; never when no clip plays now.</summary>
    public static void OnNextClipFinished(this Animator anim, int layer, Action a)
    {
        if (anim.GetCurrentClipInfo(layer) is var (clip, _)) MainThreadExecutor.Host.StartRoutine(WaitForChange(clip));

        IEnumerator WaitForChange(AnimationClip first)
        {
            while (anim.Exists() && (anim.GetCurrentClipInfo(layer)?.Clip ?? first) == first) yield return null;
            if (anim.Exists()) anim.OnClipFinished(layer, a);
        }
    }

    public static AnimatorOverrideController GetOverrideController(this AnimatorController ac) => new(ac);

    /// <summary>Overrides the first clip of that name, if there is one.</summary>
    public static void ReplaceAnimationBy(this AnimatorOverrideController aoc, string name, AnimationClip? clip) =>
        aoc.ReplaceAllAnimationsBy([new(name, clip)]);

    public static void ReplaceAllAnimationsBy(this AnimatorOverrideController aoc, AnimationClip? clip) =>
        aoc.ApplyOverrides(aoc.GetOverrides().Select(pair => new KeyValuePair<AnimationClip, AnimationClip?>(pair.Key, clip)));

    /// <summary>Overrides the first clip of each listed name.</summary>
    public static void ReplaceAllAnimationsBy(
        this AnimatorOverrideController aoc, IEnumerable<KeyValuePair<string, AnimationClip?>> clips)
    {
        AnimationClipOverrides overrides = [.. aoc.GetOverrides()];
        foreach (var (name, clip) in clips) overrides[name] = clip;
        aoc.ApplyOverrides(overrides);
    }

    /// <summary>A controller's clips, each with the clip that stands in for it.</summary>
    public sealed class AnimationClipOverrides : List<KeyValuePair<AnimationClip, AnimationClip?>>
    {
        /// <summary>The stand-in of the first clip of that name. An unknown name reads as null and ignores writes.</summary>
        public AnimationClip? this[string name]
        {
            get => Find(pair => pair.Key.Name == name).Value;
            set
            {
                int index = FindIndex(pair => pair.Key.Name == name);
                if (index >= 0) this[index] = new(this[index].Key, value);
            }
        }
    }
}
