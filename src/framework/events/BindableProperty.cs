namespace Framework.Events;

/// <summary>Hears that a <see cref="BindableProperty{T}"/> was given a value.</summary>
public delegate void ValueChangedHandler<in T>(T? oldValue, T? newValue);

/// <summary>A value that reports its first assignment and every change after it to one handler.</summary>
public sealed class BindableProperty<T>
{
    private T? _value;
    private bool _firstInvocation = true;

    public ValueChangedHandler<T>? ValueChanged { get; set; }

    public T? Value
    {
        get => _value;
        set
        {
            if (!_firstInvocation && EqualityComparer<T>.Default.Equals(_value, value)) return;
            var old = _value;
            _firstInvocation = false;
            _value = value;
            ValueChanged?.Invoke(old, value);
        }
    }
}
