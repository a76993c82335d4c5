using Korvex.Libs.JSON;
using Korvex.Services.DevTools;

namespace Korvex.Services.MetaGame.Shop;

/// <summary>A file attached to a product.</summary>
public class ShopProductAsset : JSONBasedClass
{
    /// <summary>The key under which the product holds this asset.</summary>
    public string? AssetId { get; set; }

    public int Width { get; set; }
    public int Height { get; set; }
    public string? URLJson { get; set; }
    public string? URLImage { get; set; }
    public string? URLAssetBundle { get; set; }

    public bool HasJSON => URLJson is not null;
    public bool HasImage => URLImage is not null;
    public bool HasAssetBundle => URLAssetBundle is not null;

    public Promise<Sprite> GetSprite() =>
        HasImage ? Media.GetSprite(URLImage) : Refusal.Of<Sprite>("This asset has not a image.");

    /// <summary>An empty object for an asset that names a JSON file: nothing is fetched.</summary>
    public Promise<JSONObject> GetJSON() =>
        HasJSON ? Promise.Resolved(new JSONObject()) : Refusal.Of<JSONObject>("This asset has not a json.");

    /// <summary>Always rejects: bundles are no longer served through the shop.</summary>
    public Promise<AssetArchive> GetAssetBundle() =>
        Refusal.Of<AssetArchive>(HasAssetBundle ? "Obsolete method: GetAssetBundle()" : "This asset is not an AssetBundle.");

    public override void Init(JSONObject json)
    {
        Width = json["width"].AsInt;
        Height = json["height"].AsInt;
        URLJson = json["json"];
        URLImage = json["image"];
        URLAssetBundle = json["assetbundle"];
    }

    public override void Init(JSONObject json, string? id)
    {
        Init(json);
        AssetId = id;
    }

    public override JSONObject ToJSON()
    {
        var json = new JSONObject();
        if (Width != 0) json.Add("width", Width);
        if (Height != 0) json.Add("height", Height);
        json.Add("json", URLJson);
        json.Add("image", URLImage);
        json.Add("assetbundle", URLAssetBundle);
        return json;
    }
}
