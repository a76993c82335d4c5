using Korvex.Services.UI.Logging;

namespace Vinehop.Foundation;

/// <summary>A snapshot of one member, with a slot for each kind of value that authored data can store.</summary>
[Authored]
public sealed class ClassFieldsData
{
    public string name = "";

    [Authored] private int _int;
    [Authored] private float _float;
    [Authored] private double _double;
    [Authored] private long _long;
    [Authored] private uint _uint;
    [Authored] private string? _string;
    [Authored] private bool _bool;
    [Authored] private Entity? _orvelObject;
    [Authored] private Vector2 _vector2;
    [Authored] private Vector3 _vector3;
    private Enum? _enum;
    private object? _otherTypes;
    [Authored] private string? _type;

    public ClassFieldsData(string name, object? value, Type type)
    {
        this.name = name;
        this.type = type;
        SetValue(value);
    }

    private ClassFieldsData() { }

    [NotAuthored]
    public Type? type
    {
        get => IntrospectionExtensions.GetTypeFromString(_type);
        set => _type = value?.AssemblyQualifiedName;
    }

    [NotAuthored]
    public object? value
    {
        get => GetValue();
        set => SetValue(value);
    }

    public static bool IsList(Type type) => type.IsList();

    /// <exception cref="InvalidCastException">The value is not of the member's type.</exception>
    public void SetValue<T>(T val)
    {
        object? boxed = _otherTypes = val;
        var stored = type;
        if (stored == typeof(int)) _int = (int)boxed!;
        else if (stored == typeof(float)) _float = (float)boxed!;
        else if (stored == typeof(double)) _double = (double)boxed!;
        else if (stored == typeof(long)) _long = (long)boxed!;
        else if (stored == typeof(uint)) _uint = (uint)boxed!;
        else if (stored == typeof(string)) _string = (string?)boxed;
        else if (stored == typeof(bool)) _bool = (bool)boxed!;
        else if (stored == typeof(Vector2)) _vector2 = (Vector2)boxed!;
        else if (stored == typeof(Vector3)) _vector3 = (Vector3)boxed!;
        else if (typeof(Entity).IsAssignableFrom(stored)) _orvelObject = (Entity?)boxed;
        else if (stored is { IsEnum: true }) _enum = (Enum?)boxed;
    }

    public object? GetValue()
    {
        var stored = type;
        if (stored == typeof(int)) return _int;
        if (stored == typeof(float)) return _float;
        if (stored == typeof(double)) return _double;
        if (stored == typeof(long)) return _long;
        if (stored == typeof(uint)) return _uint;
        if (stored == typeof(string)) return _string;
        if (stored == typeof(bool)) return _bool;
        if (stored == typeof(Vector2)) return _vector2;
        if (stored == typeof(Vector3)) return _vector3;
        if (typeof(Entity).IsAssignableFrom(stored)) return _orvelObject;
        return stored is { IsEnum: true } ? _enum : _otherTypes;
    }

    /// <summary>The value as a <typeparamref name="T"/>; an unrelated type is logged and gives the default.</summary>
    public T? GetValue<T>()
    {
        var stored = type;
        if (typeof(T).IsAssignableFrom(stored) || typeof(T).IsAssignableTo(stored)) return GetValue() is T held ? held : default;

        PelluxLog.LogError(PelluxLog.LogSource.Shop,
            $"Data is of type \"{stored}\" and the requested type is \"{typeof(T)}\"... returning default({stored})");
        return default;
    }

    public override string ToString() => $"{type?.ToString().Split('.')[^1]} {name} = {value ?? "null"}";
}
