namespace Vinehop.Engine;

public enum BodyType
{
    Static,

    /// <summary>Moved by its transform or its velocity, never by forces.</summary>
    Kinematic,

    Dynamic,
}
