namespace Vinehop.Foundation;

// The game's one-argument events, whose listeners can be bound in content.

public sealed class OrvelBoolEvent : SceneEvent<bool>;
public sealed class OrvelIntEvent : SceneEvent<int>;
public sealed class OrvelFloatEvent : SceneEvent<float>;
public sealed class OrvelDoubleEvent : SceneEvent<double>;
public sealed class OrvelVector2Event : SceneEvent<Vector2>;
public sealed class OrvelVector3Event : SceneEvent<Vector3>;
public sealed class OrvelVector4Event : SceneEvent<Vector4>;
public sealed class OrvelSceneObjectEvent : SceneEvent<SceneObject>;
public sealed class OrvelBehaviourEvent : SceneEvent<Component>;

public sealed class OrvelListBoolEvent : SceneEvent<List<bool>>;
public sealed class OrvelListIntEvent : SceneEvent<List<int>>;
public sealed class OrvelListFloatEvent : SceneEvent<List<float>>;
public sealed class OrvelListDoubleEvent : SceneEvent<List<double>>;
public sealed class OrvelListVector2Event : SceneEvent<List<Vector2>>;
public sealed class OrvelListVector3Event : SceneEvent<List<Vector3>>;
public sealed class OrvelListVector4Event : SceneEvent<List<Vector4>>;
public sealed class OrvelListSceneObjectEvent : SceneEvent<List<SceneObject>>;
public sealed class OrvelListBehaviourEvent : SceneEvent<List<Component>>;
