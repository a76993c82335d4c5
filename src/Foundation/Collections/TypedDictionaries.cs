/*
 * Gives fixed key and value pairings of Dictionary their own non-generic names. The classes add no
 * members, so lookup, duplicates and enumeration behave as in the base class: Add throws on a key
 * already present, the indexer replaces its value, and reading a missing key through the indexer
 * throws. Only the parameterless constructor exists, so an instance starts empty with the key
 * type's default comparer. A plain Dictionary with the same type arguments cannot be assigned to
 * one of these; its entries have to be copied over.
 */
namespace Vinehop.Foundation;

// Dictionaries for the fields of settings and components, named by key kind and value kind.

public sealed class ColorBoolDictionary : Dictionary<Color, bool>;
/// <summary>
/// Key and value share a type here, so only position tells them apart: the colour looked up comes
/// first, the colour it leads to second.
/// </summary>
public sealed class ColorColorDictionary : Dictionary<Color, Color>;
public sealed class ColorFloatDictionary : Dictionary<Color, float>;
public sealed class ColorSceneObjectDictionary : Dictionary<Color, SceneObject>;
public sealed class ColorIntDictionary : Dictionary<Color, int>;
public sealed class ColorJSONDictionary : Dictionary<Color, JSONObject>;
public sealed class ColorStringDictionary : Dictionary<Color, string>;
public sealed class ColorTransformDictionary : Dictionary<Color, Transform>;
public sealed class ColorVector2Dictionary : Dictionary<Color, Vector2>;
public sealed class ColorVector3Dictionary : Dictionary<Color, Vector3>;
public sealed class ColorVector4Dictionary : Dictionary<Color, Vector4>;

/// <summary>
/// Keys are matched by SceneObject's own equality and hash code, which must not change while an
/// object is a key, or its entry can no longer be found.
/// </summary>
public sealed class SceneObjectBoolDictionary : Dictionary<SceneObject, bool>;
public sealed class SceneObjectColorDictionary : Dictionary<SceneObject, Color>;
public sealed class SceneObjectFloatDictionary : Dictionary<SceneObject, float>;
public sealed class SceneObjectSceneObjectDictionary : Dictionary<SceneObject, SceneObject>;
public sealed class SceneObjectIntDictionary : Dictionary<SceneObject, int>;
public sealed class SceneObjectJSONDictionary : Dictionary<SceneObject, JSONObject>;
public sealed class SceneObjectStringDictionary : Dictionary<SceneObject, string>;
public sealed class SceneObjectTransformDictionary : Dictionary<SceneObject, Transform>;
public sealed class SceneObjectVector2Dictionary : Dictionary<SceneObject, Vector2>;
public sealed class SceneObjectVector3Dictionary : Dictionary<SceneObject, Vector3>;
public sealed class SceneObjectVector4Dictionary : Dictionary<SceneObject, Vector4>;

/// <summary>
/// Int keys need not be consecutive or start at 0, and negative ones are valid. They are not
/// positions: removing one entry leaves the other keys as they were.
/// </summary>
public sealed class IntBoolDictionary : Dictionary<int, bool>;
public sealed class IntColorDictionary : Dictionary<int, Color>;
public sealed class IntFloatDictionary : Dictionary<int, float>;
public sealed class IntSceneObjectDictionary : Dictionary<int, SceneObject>;
public sealed class IntIntDictionary : Dictionary<int, int>;
public sealed class IntJSONDictionary : Dictionary<int, JSONObject>;
public sealed class IntStringDictionary : Dictionary<int, string>;
public sealed class IntTransformDictionary : Dictionary<int, Transform>;
public sealed class IntVector2Dictionary : Dictionary<int, Vector2>;
public sealed class IntVector3Dictionary : Dictionary<int, Vector3>;
public sealed class IntVector4Dictionary : Dictionary<int, Vector4>;

/// <summary>
/// String keys are compared ordinally, so case counts: "Door" and "door" are two entries. A null
/// key throws, while an empty string is a valid key.
/// </summary>
public sealed class StringBoolDictionary : Dictionary<string, bool>;
public sealed class StringColorDictionary : Dictionary<string, Color>;
public sealed class StringFloatDictionary : Dictionary<string, float>;
public sealed class StringSceneObjectDictionary : Dictionary<string, SceneObject>;
/// <summary>
/// TryGetValue outputs 0 for a missing key, so only its return value tells that from a stored 0.
/// </summary>
public sealed class StringIntDictionary : Dictionary<string, int>;
public sealed class StringJSONDictionary : Dictionary<string, JSONObject>;
public sealed class StringStringDictionary : Dictionary<string, string>;
public sealed class StringTransformDictionary : Dictionary<string, Transform>;
public sealed class StringVector2Dictionary : Dictionary<string, Vector2>;
public sealed class StringVector3Dictionary : Dictionary<string, Vector3>;
public sealed class StringVector4Dictionary : Dictionary<string, Vector4>;

public sealed class TransformBoolDictionary : Dictionary<Transform, bool>;
public sealed class TransformColorDictionary : Dictionary<Transform, Color>;
public sealed class TransformFloatDictionary : Dictionary<Transform, float>;
public sealed class TransformSceneObjectDictionary : Dictionary<Transform, SceneObject>;
public sealed class TransformIntDictionary : Dictionary<Transform, int>;
public sealed class TransformJSONDictionary : Dictionary<Transform, JSONObject>;
public sealed class TransformStringDictionary : Dictionary<Transform, string>;
/// <summary>
/// An entry leads one way only: mapping one transform to another does not make the second lead
/// back, which takes an entry of its own.
/// </summary>
public sealed class TransformTransformDictionary : Dictionary<Transform, Transform>;
public sealed class TransformVector2Dictionary : Dictionary<Transform, Vector2>;
public sealed class TransformVector3Dictionary : Dictionary<Transform, Vector3>;
public sealed class TransformVector4Dictionary : Dictionary<Transform, Vector4>;
