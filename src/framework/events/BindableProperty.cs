namespace Framework.Events;

/// <summary>Hears that a <see cref="BindableProperty{T}"/> was given a value.</summary>
public delegate void ValueChangedHandler<in T>(T? oldValue, T? newValue);

/// <summary>A value that reports its first assignment and every change after it to one handler.</summary>
public sealed class BindableProperty<T>
{
    private bool assigned;

    public ValueChangedHandler<T>? ValueChanged { get; set; }

    public T? Value
    {
        get;
        set
        {
            if (assigned && EqualityComparer<T>.Default.Equals(field, value)) return;
            var old = field;
            assigned = true;
            field = value;
            ValueChanged?.Invoke(old, value);
        }
    }
}
