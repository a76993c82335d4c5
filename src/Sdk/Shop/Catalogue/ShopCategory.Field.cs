/*
 * Describes an extra product field by name and type, and stores the type as one letter. Init and
 * ToJSON both go through Letters, so a saved field reads back with the same type.
 */
using Korvex.Libs.JSON;

namespace Korvex.Services.MetaGame.Shop;

public partial class ShopCategory
{
    /// <summary>An extra field that every product of the category may carry.</summary>
    public class Field : JSONBasedClass
    {
        // Indexed by TYPE.
        private static readonly string[] Letters = ["S", "N", "B", "L", "M", "F"];

        public Field() { }

        public Field(JSONObject json) => Init(json);

        /// <summary>
        /// Each value's number is its position in Letters, so both must keep the same order: MAP is
        /// 4, and entry 4 is M.
        /// </summary>
        public enum TYPE
        {
            STRING,
            NUMBER,
            BOOLEAN,
            LIST,
            MAP,
            FILE,
        }

        public TYPE Type { get; set; }
        public string? Name { get; set; }

        public override void Init(JSONObject json)
        {
            // An unknown letter gives -1 and leaves Type as it was, which is STRING on a new
            // field.
            int type = Array.IndexOf(Letters, json["type"].Value);
            if (type >= 0) Type = (TYPE)type;
            Name = json["name"];
        }

        /// <summary>
        /// A Type outside the table is written as null instead of throwing.
        /// </summary>
        public override JSONObject ToJSON() => new() { ["name"] = Name, ["type"] = Letters.ElementAtOrDefault((int)Type) };
    }
}
