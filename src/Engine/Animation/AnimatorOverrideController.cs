namespace Vinehop.Engine;

/// <summary>A copy of a controller in which other clips can stand in for the original's.</summary>
public sealed class AnimatorOverrideController : AnimatorController
{
    private readonly Dictionary<AnimationClip, AnimationClip?> overrides = [];

    public AnimatorOverrideController(AnimatorController original)
        : base(original.States.Keys.Select(state => KeyValuePair.Create(state, original.ClipOf(state))), original.Transitions) =>
        Name = original.Name;

    public override AnimationClip ClipOf(string state) => overrides.GetValueOrDefault(States[state]) ?? States[state];

    /// <summary>Each of the original's clips, with the clip that stands in for it or null.</summary>
    public IEnumerable<KeyValuePair<AnimationClip, AnimationClip?>> GetOverrides() =>
        [.. Clips.Select(clip => KeyValuePair.Create(clip, overrides.GetValueOrDefault(clip)))];

    /// <summary>Sets the stand-ins of the listed clips; null restores a clip.</summary>
    public void ApplyOverrides(IEnumerable<KeyValuePair<AnimationClip, AnimationClip?>> pairs)
    {
        foreach (var (clip, standIn) in pairs) overrides[clip] = standIn;
        Revision++;
    }
}
