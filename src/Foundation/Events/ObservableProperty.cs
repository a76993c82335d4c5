namespace Korvex.Tools.Class;

/// <summary>A value that reports every assignment, just before it takes effect.</summary>
public sealed class ObservableProperty<T>(T initialValue)
{
    public OnChange? OnValueChanged;

    private T value = initialValue;

    public ObservableProperty() : this(default!) { }

    public delegate void OnChange(T previousValue, T currentValue);

    public T Value
    {
        get => value;
        set
        {
            OnValueChanged?.Invoke(this.value, value);
            this.value = value;
        }
    }

    public static implicit operator T(ObservableProperty<T> property) => property.Value;
}
