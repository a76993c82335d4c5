/*
 * Plays back the samples of one ghost mesh or bone. The dictionary ghostMovements holds samples by
 * time and timeSteps gives the playing order, so each time step must be a key of the dictionary. A
 * mesh entry gets its ghost when it is built from a record or copied; a bone entry only notes
 * BoneId until GhostReplayContainer calls Bind.
 */
using Vinehop.Replay;

namespace EchoKit;

/// <summary>The playback of one ghost mesh or bone.</summary>
public sealed class GhostReplayStruct : GhostTrack
{
    public readonly OrderedDictionary<float, GhostTransform> ghostMovements;
    public readonly int skipStep;
    public MeshRenderer? myMesh;
    public SkinnedMeshRenderer? mySkinned;

    /// <summary>Copies the samples. A bone gets no ghost here: its replay binds it to a bone of the skinned copy.</summary>
    public GhostReplayStruct(GhostRecordStruct record)
        : this(record.name, record.skipStep, new(record.ghostMovements), [.. record.ghostMovements.Keys])
    {
        if (record.trackedObject.isBone) BoneId = record.trackedObject.id;
        else BindNewGhostOf(record.trackedObject);
    }

    /// <summary>One more playing instance, with a ghost and samples of its own.</summary>
    public GhostReplayStruct(GhostReplayStruct source)
        : this(source.name, source.skipStep, new(source.ghostMovements), [.. source.timeSteps])
    {
        BoneId = source.BoneId;
        // A bone entry waits for Bind, and an entry whose ghost is gone stays without one.
        if (BoneId is null && source.ghostObject.Exists()) BindNewGhostOf(source.ghostObject.GetComponent<Ghostable>());
    }

    /// <summary>
    /// Shares the source's sample dictionary instead of copying it, so samples added through one
    /// entry show up in the other.
    /// </summary>
    public GhostReplayStruct(GhostReplayStruct source, SceneObject ghostObject)
        : this(source.name, source.skipStep, source.ghostMovements, source.timeSteps) => Bind(ghostObject);

    /// <summary>
    /// Sorts the keys because the samples may come in any order. The skip step of 0 makes
    /// Interpolate do nothing.
    /// </summary>
    public GhostReplayStruct(OrderedDictionary<float, GhostTransform> samples, float started, SceneObject ghostObject)
        : this("", 0, new(samples), [.. samples.Keys.Order()])
    {
        this.started = started;
        Bind(ghostObject);
    }

    private GhostReplayStruct(string name, int skipStep, OrderedDictionary<float, GhostTransform> samples, List<float> timeSteps)
        : base(name, timeSteps) => (this.skipStep, ghostMovements) = (skipStep, samples);

    /// <summary>The id of the bone that this entry moves; null for a mesh.</summary>
    internal string? BoneId { get; }

    /// <summary>Fills the gaps that the skip step left with blended samples.</summary>
    public void Interpolate()
    {
        // Each gap gets skipStep blended samples, and the fraction keeps the last one short of the
        // next recorded sample: 10 steps of 0.091 end at 0.91, as do 20 of 0.0455. Other skip
        // steps add nothing.
        float fraction = skipStep switch { 1 => 0.5f, 2 => 0.33f, 10 => 0.091f, 20 => 0.0455f, _ => 0 };
        if (fraction == 0 || timeSteps.Count < 2) return;

        var filled = new List<float> { timeSteps[0] };
        foreach (var (from, to) in timeSteps.Zip(timeSteps.Skip(1)))
        {
            var (a, b) = (ghostMovements[from], ghostMovements[to]);
            float t = 0;
            for (int i = 0; i < skipStep; i++)
            {
                t += fraction;
                // With skip step 2 and a gap from 1.0 to 1.3, the new times are about 1.099 and
                // 1.198.
                float time = from + t * (to - from);
                // New keys go to the end of the dictionary, so from here on only timeSteps is in
                // time order.
                ghostMovements[time] = new GhostTransform(a, b, t);
                filled.Add(time);
            }

            filled.Add(to);
        }

        timeSteps = filled;
    }

    /// <summary>
    /// Keeps the renderers so that Show need not look them up each time. BindBones also reads
    /// mySkinned to tell where a new skinned copy begins.
    /// </summary>
    internal void Bind(SceneObject ghost)
    {
        ghostObject = ghost;
        myMesh = ghost.GetComponent<MeshRenderer>();
        mySkinned = ghost.GetComponent<SkinnedMeshRenderer>();
    }

    internal override void DestroyGhost()
    {
        // A bone may be gone already, destroyed with the holder of its bone tree.
        if (ghostObject.Exists()) Ghostable.DestroyWithHolder(ghostObject);
    }

    protected override void Show(Transform ghost, int step, float elapsed)
    {
        var sample = ghostMovements[timeSteps[step]];
        ghost.LocalScale = sample.scale;
        ghost.Position = sample.position;
        ghost.EulerAngles = sample.rotation;
        if (myMesh.Exists()) myMesh.Enabled = sample.isEnabled;
        if (!mySkinned.Exists()) return;

        mySkinned.Enabled = sample.isEnabled;
        // Null shapes become an empty span, so no weight is set. The smaller count guards both
        // sides: five weights on a renderer with three shapes set the first three.
        ReadOnlySpan<float> weights = sample.shapes;
        for (int i = 0; i < Math.Min(weights.Length, mySkinned.BlendShapeCount); i++)
            mySkinned.SetBlendShapeWeight(i, weights[i]);
    }

    private void BindNewGhostOf(Ghostable? model)
    {
        if (model is not null) Bind(Ghostable.InstantiateSavedMesh(model.id, model.materialsPath, model.isSkinned));
    }
}
