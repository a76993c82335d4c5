namespace EchoKit;

/// <summary>One record as a <c>.ghost</c> file holds it: plain data, with no object in the scene.</summary>
internal sealed record StoredRecord<TSample>(
    string Name,
    int SkipStep,
    string Id,
    string[] Materials,
    OrderedDictionary<float, TSample> Samples,
    bool IsSkinned = false,
    bool IsBone = false);
