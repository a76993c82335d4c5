/*
 * Gives the cache tests a record that goes to JSON and back, where two items match on the id alone
 * and an update copies only the label.
 */
using Korvex.Libs.JSON;

namespace Vinehop.Sdk.Tests;

/// <summary>A record with an identity, which refuses a negative one.</summary>
internal sealed class Item : JSONBasedClass
{
    public int Id;
    public string? Label;

    public override void Init(JSONObject json)
    {
        (Id, Label) = (json["id"], json["label"]);
        // Throwing here is what makes a stored {"id":-1} an unreadable entry.
        ArgumentOutOfRangeException.ThrowIfNegative(Id);
    }

    public override JSONObject ToJSON() => new() { { "id", Id }, { "label", Label } };

    public override bool IsSame(JSONBasedClass? other) => other is Item item && item.Id == Id;

    public override bool Update(JSONBasedClass other)
    {
        Label = ((Item)other).Label;
        return true;
    }
}
